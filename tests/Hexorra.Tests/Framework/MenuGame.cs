using Hexorra.Framework;
using Hexorra.Platform;
using Hexorra.Scenes;

namespace Hexorra.Tests.Framework;

/// <summary>The real menus in the headless host: the title screen (or another), started and given its first frame.</summary>
public sealed class MenuGame : IDisposable
{
    public readonly HeadlessHost host;

    public MenuGame(int scene = GameScenes.Title, Action<Engine>? prepare = null, string? locale = null, string? dataDir = null,
                    bool localServices = false)
    {
        host = new HeadlessHost(GameScenes.All, startScene: -1, dataDir: dataDir, localServices: localServices, prepare: e =>
        {
            prepare?.Invoke(e);
        });
        if (locale != null) host.device.locale = locale;
        host.engine.StartScene(scene);
        host.Step();
    }

    public PrefStore Prefs => host.engine.prefs;
    public DialogController Dialogs => host.Find<DialogController>()!;
    public Node Node(string name) => host.FindNode(name) ?? throw new InvalidOperationException("no node " + name);
    public T One<T>() where T : class => host.Find<T>() ?? throw new InvalidOperationException("no " + typeof(T).Name);

    /// <summary>Taps a node, as a finger on its middle.</summary>
    public void Tap(string name) => host.Click(Node(name));

    /// <summary>Taps the node <paramref name="name"/> inside <paramref name="panel"/> (several panels have a "LogInButton").</summary>
    public void Tap(string panel, string name) =>
        host.Click(Find(Node(panel), name) ?? throw new InvalidOperationException("no " + name + " in " + panel));

    static Node? Find(Node n, string name)
    {
        foreach (var c in n.transform.Children)
        {
            if (c.node.name == name) return c.node;
            if (Find(c.node, name) is { } found) return found;
        }
        return null;
    }

    public int LiveDialogs => host.FindAll<Dialog>().Count(d => !d.IsDestroyed);

    public void Dispose() => host.Dispose();
}
