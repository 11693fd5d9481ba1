namespace Hexorra.Framework;

/// <summary>The play button: covers the screen, then a second later goes to its scene.</summary>
public sealed class ButtonPlay : MyButton
{
    public const float Delay = 1.0f;

    public int gotoIndex = SceneIndex.Worlds;
    public bool useScreenFader;

    public override void OnButtonClick()
    {
        base.OnButtonClick();
        Next.Instance.Clear();
        CallLater(nameof(NextScene), Delay);
    }

    public void NextScene() => CUtils.LoadScene(gotoIndex, useScreenFader);
}
