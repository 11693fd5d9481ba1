/*
 * Builds a small tree in the temp folder with one shipped level under assets, and maps the
 * MakeLevels family to the maker folder under data. Tests load and save by a slash path without
 * extension, then read the real files to see which one was touched. SaveText gives its outcome as
 * a return value: null when it wrote, something else when it refused.
 */
using Hexorra.Platform;

namespace Hexorra.Tests.Platform;

/// <summary>Resources kept in the player's data folder: read there first, written only there, never in the shipped assets.</summary>
public sealed class ResourceStoreTests : IDisposable
{
    readonly string dir = Path.Combine(Path.GetTempPath(), "hexorra-resources-" + Guid.NewGuid().ToString("N"));
    string Assets => Path.Combine(dir, "assets");
    string Data => Path.Combine(dir, "data");

    /// <summary>
    /// Writes the shipped file before making the store, so a test starts from known content and can
    /// tell "shipped" from "mine".
    /// </summary>
    ResourceStore Store()
    {
        Directory.CreateDirectory(Path.Combine(Assets, "MakeLevels", "World_1"));
        File.WriteAllText(Path.Combine(Assets, "MakeLevels", "World_1", "Level_1.json"), "shipped");
        var store = new ResourceStore(Assets, Data);
        store.MapToDataFolder("MakeLevels", "maker");
        return store;
    }

    [Fact]
    public void A_mapped_resource_is_read_from_the_data_folder_first_and_saved_only_there()
    {
        var store = Store();
        Assert.Equal("shipped", store.LoadText("MakeLevels/World_1/Level_1"));
        Assert.Null(store.SaveText("MakeLevels/World_1/Level_1", "mine"));
        Assert.Equal("mine", store.LoadText("MakeLevels/World_1/Level_1"));
        // The family name gives way to its mapped folder and the extension is added:
        // MakeLevels/World_1/Level_1 becomes maker/World_1/Level_1.json under data.
        Assert.Equal("mine", File.ReadAllText(Path.Combine(Data, "maker", "World_1", "Level_1.json")));
        Assert.Equal("shipped", File.ReadAllText(Path.Combine(Assets, "MakeLevels", "World_1", "Level_1.json")));
    }

    /// <summary>
    /// The first path belongs to no mapped family. The others begin with a mapped one but climb
    /// out: from data/maker, two steps up and into assets reaches the shipped level, and one step
    /// up reaches data/prefs.json.
    /// </summary>
    [Theory]
    [InlineData("Levels/World_1/Level_1")]
    [InlineData("MakeLevels/../../assets/MakeLevels/World_1/Level_1")]
    [InlineData("MakeLevels/../prefs")]
    public void Nothing_outside_a_mapped_family_in_its_own_folder_is_written(string path)
    {
        var store = Store();
        Assert.NotNull(store.SaveText(path, "mine"));
        Assert.Equal("shipped", File.ReadAllText(Path.Combine(Assets, "MakeLevels", "World_1", "Level_1.json")));
        Assert.False(File.Exists(Path.Combine(Data, "prefs.json")));
    }

    [Fact]
    public void A_missing_resource_says_so()
    {
        Assert.Null(Store().LoadText("MakeLevels/World_9/Level_9", out var fault));
        Assert.Equal("the file is missing", fault);
    }

    public void Dispose() { try { Directory.Delete(dir, true); } catch (IOException) { } }
}
