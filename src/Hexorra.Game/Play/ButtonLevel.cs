using System.Globalization;
using Hexorra.Board;
using Hexorra.Framework;
using Hexorra.Platform;

namespace Hexorra.Play;

/// <summary>
/// One level on the level screen: passed, current or locked, with the stars it earned. Its level number comes
/// from its page's place among the pages (20 levels a page) and its own place on the page.
/// </summary>
public sealed class ButtonLevel : Component
{
    public const int LevelsPerPage = 20;
    public const float LoadDelay = 0.5f;
    public const int GameSceneIndex = SceneIndex.Game;

    public int level;
    public int worldNo;
    public Text? levelText;
    public Sprite? pass;
    public Sprite? current;
    public Sprite? locked;
    public Node? stars;
    public int starCount;
    public Node?[] star = Array.Empty<Node?>();
    public int unlockedLevel;

    /// <summary>A padlock shown on locked levels in place of the number.</summary>
    public Node? lockIcon;

    protected override void OnEnable()
    {
        worldNo = GameState.chosenWorld;
        var page = transform.Parent;
        int pageIndex = page?.GetSiblingIndex() ?? 0;
        level = pageIndex * LevelsPerPage + transform.GetSiblingIndex() + 1;
        Log.Debug("월드 번호 = " + worldNo.ToString(CultureInfo.InvariantCulture));

        starCount = StarData.LevelStars(worldNo, level);
        unlockedLevel = LevelController.GetUnlockLevel(GameState.chosenWorld);
        StarCheck();
        if (levelText != null) levelText.text = level.ToString(CultureInfo.InvariantCulture);

        var image = GetComponent<Image>();
        if (image != null) image.sprite = (level < unlockedLevel ? pass : level == unlockedLevel ? current : locked) ?? image.sprite;
    }

    public void StarCheck()
    {
        bool isLocked = unlockedLevel < level;
        // A locked level keeps its number (the player sees how far it is), dimmed beside the padlock.
        if (levelText != null) levelText.color = levelText.color.WithAlpha(isLocked ? 0.55f : 1f);
        lockIcon?.SetActive(isLocked);
        var button = GetComponent<Button>();
        if (button != null) button.interactable = !isLocked;
        stars?.SetActive(!isLocked);
        if (isLocked) return;
        for (int i = 0; i < star.Length; i++) star[i]?.SetActive(i < starCount);
        Log.Debug("스타 개수 = " + starCount.ToString(CultureInfo.InvariantCulture));
    }

    public void OnClick()
    {
        if (IsCallLaterPending(nameof(LoadGame))) return;
        GameState.chosenLevel = level;
        Sound.ButtonClick();
        Next.Instance.Clear();
        CallLater(nameof(LoadGame), LoadDelay);
    }

    public void LoadGame() => CUtils.LoadScene(GameSceneIndex, true);
}
