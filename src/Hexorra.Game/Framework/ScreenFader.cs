using Hexorra.Platform;

namespace Hexorra.Framework;

/// <summary>
/// The full-screen black that scene changes pass through. It lives in the persistent set, so it is still there to
/// fade the new scene in. Its state machine has the clear state, "fade_out" into black ("ScreenFader_Out") and
/// "fade_in" back to clear; the scene gives it the clips.
/// </summary>
public sealed class ScreenFader : Component
{
    public const float DURATION = 0.37f;
    public const string BlackState = "ScreenFader_Out";

    public static ScreenFader instance { get => Instance<ScreenFader>.Value!; set => Instance<ScreenFader>.Value = value; }

    /// <summary>The longest the black waits for a new screen to bind its texts before fading in all the same.</summary>
    public const float MaxHold = 1.0f;

    public Image image = null!;
    public Animator anim = null!;

    /// <summary>True from a load through black until the new screen is bound and its fade-in has begun.</summary>
    public bool holding;
    double holdSince;

    protected override void Awake()
    {
        instance = this;
        image ??= GetComponent<Image>()!;
        anim ??= GetComponent<Animator>()!;
        SceneLoader.sceneLoaded += OnSceneLoaded;
    }

    protected override void OnDestroy() => SceneLoader.sceneLoaded -= OnSceneLoaded;

    public void FadeOut(Action? onComplete)
    {
        anim.SetTrigger("fade_out");
        ShowImage(true);
        Timer.Schedule(this, DURATION, () =>
        {
            // The time of the fade is up: the screen is black, whatever frame the clip ended on.
            if (!anim.GetCurrentAnimatorStateInfo().IsName(BlackState)) anim.Play(BlackState);
            onComplete?.Invoke();
        });
    }

    public void FadeIn(Action? onComplete)
    {
        anim.SetTrigger("fade_in");
        Timer.Schedule(this, DURATION, () =>
        {
            ShowImage(false);
            onComplete?.Invoke();
        });
    }

    public void GotoScene(int sceneIndex) => FadeOut(() => CUtils.LoadScene(sceneIndex, false));

    public bool IsBlack => anim.GetCurrentAnimatorStateInfo().IsName(BlackState);

    void OnSceneLoaded(int index)
    {
        if (!IsBlack) return;
        // The new screen's objects came after the fader in the tree: the black goes back on top before the
        // frame is drawn, or that one frame would show the new screen unfaded.
        KeepOnTop();
        if (NewScreenBound()) { FadeIn(null); return; }
        holding = true;
        holdSince = Engine.Require().clock.realTime;
    }

    void ShowImage(bool on)
    {
        image.enabled = on;
        if (on) KeepOnTop();
    }

    protected override void Update()
    {
        if (image.enabled) KeepOnTop();
        if (!holding) return;
        // The fade-in starts on the frame after the whole screen is bound, so its first visible frame is a bound one.
        if (!NewScreenBound() && Engine.Require().clock.realTime - holdSince < MaxHold) return;
        holding = false;
        FadeIn(null);
    }

    static bool NewScreenBound()
    {
        foreach (var root in Engine.Require().Roots)
        {
            foreach (var part in root.node.GetComponentsInChildren<IBindsLater>(includeInactive: false))
                if (part is Component c && c.isActiveAndEnabled && !part.IsBound) return false;
        }
        return true;
    }

    /// <summary>The black covers everything, also what a new scene adds after the persistent set.</summary>
    void KeepOnTop() => TopLayer.Raise(transform);
}
