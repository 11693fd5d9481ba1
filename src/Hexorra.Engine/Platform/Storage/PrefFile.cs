/*
 * Turns the bytes of a preferences file into three typed dictionaries and a list of faults. Parse
 * walks the sections, Read checks each entry against its section's type, and Keep stores the
 * accepted ones so that a key lives in one dictionary only. The set of seen keys spans the
 * sections, so a key doubled across them counts as a repeat. A caller has to look at unreadable
 * first, since a failed parse also returns an object, with no values and no faults.
 */
using System.Globalization;
using System.Text.Json;

namespace Hexorra.Platform;

/// <summary>
/// What prefs.json holds, read leniently: {"int":{...},"float":{...},"string":{...}}. A text that is not such an
/// object is unreadable as a whole; inside one, every bad entry is dropped on its own with a fault naming its key,
/// so one odd value never costs the player the rest of their progress.
/// </summary>
public sealed class PrefFile
{
    public readonly Dictionary<string, int> ints = new();
    public readonly Dictionary<string, float> floats = new();
    public readonly Dictionary<string, string> strings = new();
    /// <summary>One line per dropped or doubled entry.</summary>
    public readonly List<string> faults = new();
    /// <summary>Set when the whole text could not be read; the values are empty then.</summary>
    public string? unreadable;

    public static PrefFile Parse(ReadOnlyMemory<byte> json, int maxKeyLength, int maxStringLength)
    {
        var file = new PrefFile();
        JsonDocument document;
        try { document = JsonDocument.Parse(json); }
        catch (JsonException e)
        {
            file.unreadable = "it is not JSON: " + e.Message;
            return file;
        }
        using (document)
        {
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
            {
                file.unreadable = "it is not an object of int, float and string values";
                return file;
            }
            var seen = new HashSet<string>(StringComparer.Ordinal);
            var sections = new HashSet<string?>();
            foreach (var section in root.EnumerateObject())
            {
                var sectionName = NameOf(section);
                // A null name, from text that is not valid, fails this test too and is dropped
                // with the rest.
                if (sectionName is not ("int" or "float" or "string"))
                {
                    file.faults.Add($"section {Quote(sectionName)} is not int, float or string; dropped");
                    continue;
                }
                if (section.Value.ValueKind != JsonValueKind.Object)
                {
                    file.faults.Add($"section \"{sectionName}\" is not an object; dropped");
                    continue;
                }
                // A repeated section is still read: {"int":{"a":1},"int":{"b":2}} yields both a
                // and b, plus one fault.
                if (!sections.Add(sectionName))
                    file.faults.Add($"section \"{sectionName}\" appears more than once; its entries are read as one");
                foreach (var entry in section.Value.EnumerateObject())
                    file.Read(sectionName, entry, seen, maxKeyLength, maxStringLength);
            }
        }
        return file;
    }

    void Read(string section, JsonProperty entry, HashSet<string> seen, int maxKeyLength, int maxStringLength)
    {
        var key = NameOf(entry);
        // The fault names only the section, because the key itself may be null or very long.
        if (key == null || key.Length == 0 || key.Length > maxKeyLength)
        {
            faults.Add($"a key in \"{section}\" is empty, too long or not valid text; dropped");
            return;
        }
        string? why = null;
        var value = entry.Value;
        switch (section)
        {
            case "int":
                // The kind is tested first because TryGetInt32 throws on anything but a number;
                // 1.5 and 2147483648 are numbers but fail the second test.
                if (value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out int i)) Keep(key, seen, () => ints[key] = i);
                else why = "is not a whole number from " + int.MinValue.ToString(CultureInfo.InvariantCulture) + " to " + int.MaxValue.ToString(CultureInfo.InvariantCulture);
                break;
            case "float":
                // 1e39 fits a double but turns infinite as a float, so the check is made after the
                // cast.
                if (value.ValueKind == JsonValueKind.Number && value.TryGetDouble(out double d) && float.IsFinite((float)d))
                    Keep(key, seen, () => floats[key] = (float)d);
                else why = "is not a finite number in float range";
                break;
            default:
                string? text = null;
                if (value.ValueKind == JsonValueKind.String)
                {
                    // A lone surrogate escape makes GetString throw; text then stays null, so both
                    // length branches below are skipped and only the fault is recorded.
                    try { text = value.GetString(); }
                    catch (InvalidOperationException) { why = "is not valid Unicode text"; }
                }
                else why = "is not text";
                if (text != null && text.Length > maxStringLength) why = "is longer than " + maxStringLength.ToString(CultureInfo.InvariantCulture) + " characters";
                else if (text != null) Keep(key, seen, () => strings[key] = text);
                break;
        }
        if (why != null) faults.Add($"\"{section}\" value {Quote(key)} {why} ({Snippet(value)}); dropped");
    }

    /// <summary>A key named twice keeps the value read last, wherever the earlier one stood.</summary>
    void Keep(string key, HashSet<string> seen, Action store)
    {
        // Rejected entries never get here, so a bad repeat leaves the earlier good value in place.
        // The old value may sit under another type: "a" as int 1, then as string "x", must end up
        // in strings alone, hence the removal from all three.
        if (!seen.Add(key))
        {
            faults.Add($"key {Quote(key)} appears more than once; the last value is kept");
            ints.Remove(key); floats.Remove(key); strings.Remove(key);
        }
        store();
    }

    static string? NameOf(JsonProperty property)
    {
        try { return property.Name; }
        catch (InvalidOperationException) { return null; }
    }

    static string Quote(string? key) => key == null ? "(not valid text)" : "\"" + LogSink.Cut(key, 60) + "\"";

    /// <summary>
    /// Shows the value as written in the file, so a string keeps its quotes and escapes.
    /// </summary>
    static string Snippet(JsonElement value) => LogSink.Cut(value.GetRawText(), 40);
}
