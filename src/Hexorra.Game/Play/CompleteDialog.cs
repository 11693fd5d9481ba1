using Hexorra.Board;
using Hexorra.Framework;

namespace Hexorra.Play;

/// <summary>The level-complete dialog: replay the level, play the next one, or go back.</summary>
public sealed class CompleteDialog : Dialog
{
    /// <summary>Where next leads after the last level of a world; set in the scene.</summary>
    public int worldsSceneIndex = SceneIndex.Worlds;

    /// <summary>Where back leads; set in the scene.</summary>
    public int backSceneIndex;

    public void OnReplayClick()
    {
        Close();
        Sound.ButtonClick();
        MainController.instance.ResetScene();
    }

    public void OnNextClick()
    {
        Close();
        Sound.ButtonClick();
        if (TryOut.Current is { } tryOut) { tryOut.Return(); return; }
        var effects = EffectEvent.Instance;
        effects.ClearBGOn();
        if (GameState.chosenLevel == Const.MAX_LEVEL)
        {
            CUtils.LoadScene(worldsSceneIndex, true);
            return;
        }
        GameState.chosenLevel++;
        effects.NextStageSave();
        CUtils.LoadScene(MainController.GameSceneIndex, true);
    }

    public void OnBackClick()
    {
        Close();
        Sound.ButtonClick();
        if (TryOut.Current is { } tryOut) { tryOut.Return(); return; }
        CUtils.LoadScene(backSceneIndex, true);
    }
}
