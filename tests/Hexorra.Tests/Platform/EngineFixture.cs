using Hexorra.Platform;

namespace Hexorra.Tests.Platform;

/// <summary>A bare engine with one empty scene, for testing the engine layer itself.</summary>
public static class EngineFixture
{
    public static HeadlessHost Host(Action? scene = null) =>
        new(new Action[] { scene ?? (() => { }) }, startScene: 0);
}

/// <summary>A component that writes down which steps ran, in order.</summary>
public sealed class Recorder : Component
{
    public readonly List<string> steps = new();
    public int updates;
    protected override void Awake() => steps.Add("Awake");
    protected override void OnEnable() => steps.Add("OnEnable");
    protected override void Start() => steps.Add("Start");
    protected override void Update() => updates++;
    protected override void OnDisable() => steps.Add("OnDisable");
    protected override void OnDestroy() => steps.Add("OnDestroy");
    public void Ping() => steps.Add("Ping");
    public void Boom() => throw new InvalidOperationException("boom");
}
