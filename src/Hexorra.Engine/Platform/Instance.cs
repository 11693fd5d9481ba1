namespace Hexorra.Platform;

/// <summary>
/// The running engine's one component of a kind, behind a class-wide name: <c>public static Music instance {
/// get => Instance&lt;Music&gt;.Value!; set => Instance&lt;Music&gt;.Value = value; }</c>. Empty without an engine,
/// in a new engine, and once the component is destroyed.
/// </summary>
public static class Instance<T> where T : Component
{
    public static T? Value
    {
        get => Engine.Current?.locals.Instance<T>();
        set => Engine.Current?.locals.SetInstance(value);
    }
}
