using System.Globalization;
using Hexorra.Framework;
using Hexorra.Platform;

namespace Hexorra.Play;

/// <summary>
/// A gift box: the first tap shakes it open with its sound, and a second later it grants a few hints and shows
/// one hint or "x n". Later taps do nothing, so one dialog grants once. A box closed unopened is granted all the
/// same, and a toast says so: no gift is ever lost.
/// </summary>
public sealed class GiftDialog : Dialog
{
    public const float OpenDelay = 1.0f;

    public Node? before;
    public Node? after;
    public Node? oneHint;
    public Node? multipleHints;
    public Text? multipleHintText;
    public Text? multipleHintNumberText;
    public Animator? boxAnimator;
    public int minHint = 1;
    public int maxHint = 2;
    public bool isOpeningBox;
    bool granted;

    public void OnOkDialog()
    {
        if (isOpeningBox) return;
        isOpeningBox = true;
        Sound.Effect(Sound.Others.present, 1f);
        boxAnimator?.SetTrigger("open");
        CallLater(nameof(OpenBox), OpenDelay);
    }

    public override void Close()
    {
        if (isShowing) KeepUnopened();
        base.Close();
    }

    /// <summary>The box is put away without a tap: its hints are the player's, and a toast says how many.</summary>
    public void KeepUnopened()
    {
        if (isOpeningBox || granted) return;
        isOpeningBox = true;
        int n = OpenBox();
        RowToast.Show(row => row.GiftKeptInfo, n.ToString(CultureInfo.InvariantCulture));
    }

    public int OpenBox()
    {
        before?.SetActive(false);
        after?.SetActive(true);
        granted = true;
        int n = DrawHints(minHint, maxHint);
        Log.Info("힌트개수 = " + n.ToString(CultureInfo.InvariantCulture));
        if (n < 2)
        {
            multipleHints?.SetActive(false);
            oneHint?.SetActive(true);
        }
        else
        {
            multipleHints?.SetActive(true);
            oneHint?.SetActive(false);
            if (multipleHintNumberText != null) multipleHintNumberText.text = "x " + n.ToString(CultureInfo.InvariantCulture);
        }
        GameState.hint.ChangeValue(n);
        return n;
    }

    /// <summary>
    /// A box tapped open is the player's, even when its dialog is closed (or the screen left) before the second
    /// of opening is over: the hints are granted as it goes.
    /// </summary>
    protected override void OnDestroy()
    {
        if (!granted && (isOpeningBox || offered)) OpenBox();
    }

    /// <summary>The player has seen this box (a copy refused before it showed was never theirs).</summary>
    bool offered;

    public override void Show()
    {
        base.Show();
        offered = true;
    }

    /// <summary>A whole number from the smaller bound to the larger, both included, whichever order they are set in.</summary>
    public static int DrawHints(int minHint, int maxHint)
    {
        int low = Math.Min(minHint, maxHint), high = Math.Max(minHint, maxHint);
        return Rng.Range(low, high + 1);
    }
}
