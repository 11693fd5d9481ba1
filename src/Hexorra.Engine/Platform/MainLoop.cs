namespace Hexorra.Platform;

/// <summary>
/// The door into the main loop for work that starts elsewhere: a service client's callback on its own thread, or
/// something that should happen a moment from now without belonging to any component.
/// </summary>
public static class MainLoop
{
    /// <summary>Runs <paramref name="action"/> on the main loop, at the next frame or after <paramref name="realSeconds"/>.</summary>
    public static void Post(Action action, float realSeconds = 0f) => Engine.Require().Post(action, realSeconds);

    /// <summary>A callback that, whoever calls it and on whatever thread, runs its work on the main loop.</summary>
    public static Action<T> OnMainLoop<T>(Action<T> action)
    {
        var engine = Engine.Require();
        return value => engine.Post(() => action(value), 0f);
    }
}
