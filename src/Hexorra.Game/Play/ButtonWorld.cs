using System.Globalization;
using Hexorra.Board;
using Hexorra.Framework;
using Hexorra.Platform;

namespace Hexorra.Play;

/// <summary>
/// One world on the world screen: open, with its grade name, its stars and the all-clear badge, or locked with
/// the stars it needs. Its world number is its place among its siblings.
/// </summary>
public sealed class ButtonWorld : Component, IBindsLater
{
    public const float CheckDelay = 0.1f;
    public const float LoadDelay = 0.5f;
    public const int LevelSceneIndex = SceneIndex.Levels;

    public Node? back;
    public Node? textObject;
    public Node? gradeTextObject;
    public Text? gradeText;
    public Node? collectedObject;
    public Node? gradeInfo;
    public Text? gradestarText;
    public Node? allClear;
    public Text? progressText;
    public Image? buttonSkin;
    public Sprite?[] buttonSprite = new Sprite?[2];
    public int passLevel;
    public int world;

    public bool IsBound { get; private set; }

    protected override void Start() => CallLater(nameof(ButtonCheck), CheckDelay);

    public void ButtonCheck()
    {
        world = transform.GetSiblingIndex() + 1;
        var stars = StarData.Instance;
        if (progressText != null) progressText.text = stars.WorldStarTexting(world);

        int unlocked = LevelController.GetUnlockLevel(world);
        passLevel = unlocked - 1;
        if (unlocked > Const.MAX_LEVEL) allClear?.SetActive(true);

        gradName(world);
        IsBound = true;
        if (world == 1) return; // the first world is always open

        bool open = Prefs.GetInt(ProgressKeys.WorldOpen(world), 0) == 1;
        OnWolrdButton(open);
        if (buttonSkin != null) buttonSkin.sprite = buttonSprite.ElementAtOrDefault(open ? 1 : 0) ?? buttonSkin.sprite;
        var button = GetComponent<Button>();
        if (button != null) button.interactable = open;
        if (!open && gradestarText != null)
            gradestarText.text = stars.totalStars.ToString(CultureInfo.InvariantCulture) + " / "
                                 + stars.GradeValueOf(world).ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Writes the grade name of world <paramref name="no"/> and the "collected" label.</summary>
    public void gradName(int no)
    {
        int contryNo = StarData.Instance.contryNo;
        Log.Debug("No" + no.ToString(CultureInfo.InvariantCulture));
        Log.Debug("contryNo" + contryNo.ToString(CultureInfo.InvariantCulture));
        var row = LanguageRow.Current();
        if (GradeNames.Has(no)) LanguageRow.Write(gradeText, row, GradeNames.Of(row, no));
        if (collectedObject != null) LanguageRow.Write(collectedObject.GetComponent<Text>(), row, row?.Collected ?? "");
    }

    /// <summary>Open worlds show their face and grade; locked ones show what they need.</summary>
    public void OnWolrdButton(bool value)
    {
        back?.SetActive(value);
        textObject?.SetActive(value);
        gradeTextObject?.SetActive(value);
        gradeInfo?.SetActive(!value);
    }

    public void OnClick()
    {
        // A second tap while the screen is already on its way out changes nothing.
        if (IsCallLaterPending(nameof(LoadLevels))) return;
        if (world < 1) world = transform.GetSiblingIndex() + 1;
        GameState.chosenWorld = world;
        Next.Instance.Clear();
        Sound.ButtonClick();
        CallLater(nameof(LoadLevels), LoadDelay);
    }

    public void LoadLevels() => CUtils.LoadScene(LevelSceneIndex, true);
}
