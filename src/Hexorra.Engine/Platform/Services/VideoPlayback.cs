using System.Globalization;

namespace Hexorra.Platform;

/// <summary>
/// A video on screen: it runs <see cref="length"/> seconds of real time with a countdown, and ends either at its end
/// (<see cref="onFinished"/>) or when the player closes it first (<see cref="onClosedEarly"/>), exactly once.
/// A video that goes with its scene counts as closed early.
/// </summary>
public sealed class VideoPlayback : Component
{
    public float length = 6f;
    public float elapsed;
    public Text? countdown;
    public Button? closeButton;
    public Action? onFinished;
    public Action? onClosedEarly;
    bool over;

    public float remaining => Math.Max(0f, length - elapsed);
    public bool isOver => over;

    protected internal override void Start()
    {
        closeButton?.onClick.AddListener(Close);
        ShowCountdown();
    }

    protected internal override void Update()
    {
        if (over) return;
        // Real time: a paused game does not stop the video.
        elapsed += Time.unscaledDeltaTime;
        ShowCountdown();
        if (elapsed < length) return;
        over = true;
        Node.Destroy(gameObject);
        onFinished?.Invoke();
    }

    /// <summary>The player closes the video; before its end that earns nothing.</summary>
    public void Close()
    {
        if (over) return;
        over = true;
        Node.Destroy(gameObject);
        onClosedEarly?.Invoke();
    }

    protected internal override void OnDestroy()
    {
        if (over) return;
        over = true;
        onClosedEarly?.Invoke();
    }

    void ShowCountdown()
    {
        if (countdown != null) countdown.text = ((int)MathF.Ceiling(remaining)).ToString(CultureInfo.InvariantCulture);
    }
}
