using System.Reflection;
using Hexorra.Platform;
using Hexorra.Scenes;

namespace Hexorra.Tests;

/// <summary>
/// The projects' references point down only: level library and engine know nothing above them, the game knows no
/// window library, and the generator knows only the level library, so its output carries nothing native.
/// </summary>
public sealed class LayerTests
{
    public static TheoryData<string, string[]> Layers => new()
    {
        // assembly, the only Hexorra assemblies it may name
        { "Hexorra.Levels", Array.Empty<string>() },
        { "Hexorra.Engine", Array.Empty<string>() },
        { "Hexorra.Game", new[] { "Hexorra.Levels", "Hexorra.Engine" } },
        { "Hexorra.LevelGen", new[] { "Hexorra.Levels" } },
    };

    static readonly Dictionary<string, Assembly> Assemblies = new[]
    {
        typeof(BoardModel).Assembly, typeof(Engine).Assembly, typeof(GameScenes).Assembly, typeof(global::Hexorra.LevelGen.Program).Assembly,
    }.ToDictionary(a => a.GetName().Name!);

    [Theory]
    [MemberData(nameof(Layers))]
    public void Each_layer_names_only_the_layers_below_it_and_no_window_library(string name, string[] allowed)
    {
        var named = Assemblies[name].GetReferencedAssemblies().Select(a => a.Name!).ToList();
        Assert.Equal(allowed.Order(), named.Where(n => n.StartsWith("Hexorra", StringComparison.Ordinal)).Order());
        Assert.DoesNotContain(named, n => n.Contains("Raylib", StringComparison.OrdinalIgnoreCase));
    }

    [Fact]
    public void The_generator_s_dependencies_list_holds_no_native_library()
    {
        // What dotnet copies next to the generator comes from its deps file: no package, only the level library.
        var deps = Path.Combine(Path.GetDirectoryName(typeof(global::Hexorra.LevelGen.Program).Assembly.Location)!, "Hexorra.LevelGen.deps.json");
        Assert.True(File.Exists(deps), deps);
        var text = File.ReadAllText(deps);
        Assert.Contains("Hexorra.Levels", text);
        Assert.DoesNotContain("Raylib", text, StringComparison.OrdinalIgnoreCase);
        Assert.DoesNotContain("native", text, StringComparison.OrdinalIgnoreCase);
    }
}
