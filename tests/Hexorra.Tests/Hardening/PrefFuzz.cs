using System.Globalization;
using System.Text;

namespace Hexorra.Tests.Hardening;

/// <summary>
/// Makes preference files the way a damaged disk or a curious player would: the store's own shape with good
/// entries, mixed with entries of the wrong type, out of range, doubled, oddly named or in unknown sections, and
/// now and then a file broken as a whole. It keeps the values a careful reader must end up with.
/// </summary>
sealed class PrefFuzz
{
    public sealed record Case(string text, bool readable, Dictionary<string, object> expected, List<string> badKeys, bool damaged);

    static readonly string[] Keys =
    {
        "hint", "WorldNo", "StageNo", "unlocked_level_world_1", "unlocked_level_world_2", "World1_1", "World2_17",
        "num_move_1_3", "received_gift_1_4", "level_data_1_1", "level_data_3_9", "music_enabled", "sound_enabled",
        "day_action_daily", "numof_enter_scene_Game", "volume", "ключ", "키_1", "emoji_😀", "quote\"d", "back\\slash",
    };

    readonly Random rng;

    public PrefFuzz(int seed) { rng = new Random(seed); }

    public Case Next()
    {
        int roll = rng.Next(100);
        if (roll < 12) return Broken();
        var expected = new Dictionary<string, object>(StringComparer.Ordinal);
        var bad = new List<string>();
        bool damaged = false;
        // Sections in any order, sometimes twice, sometimes an unknown one.
        var sections = new List<(string name, List<string> members)>();
        int sectionCount = rng.Next(1, 5);
        for (int s = 0; s < sectionCount; s++)
        {
            string name = rng.Next(12) == 0 ? "colour" : new[] { "int", "float", "string" }[rng.Next(3)];
            if (sections.Any(x => x.name == name) || name == "colour") damaged = true;
            var members = new List<string>();
            int n = rng.Next(0, 10);
            for (int i = 0; i < n; i++)
            {
                var key = rng.Next(8) == 0 ? Keys[rng.Next(Keys.Length)] + "_" + rng.Next(1000).ToString(CultureInfo.InvariantCulture) : Keys[rng.Next(Keys.Length)];
                bool wantBad = name == "colour" || rng.Next(5) == 0;
                var (json, value) = wantBad ? BadValue(name) : GoodValue(name);
                if (value == null || name == "colour")
                {
                    damaged = true;
                    if (name != "colour") bad.Add(key);
                }
                else
                {
                    if (expected.ContainsKey(key)) damaged = true; // doubled: the last one counts
                    expected[key] = value;
                }
                members.Add(Json(key) + ":" + json);
            }
            if (rng.Next(25) == 0)
            {
                members.Add(Json(new string('k', 300)) + ":1");
                damaged = true;
            }
            sections.Add((name, members));
        }
        if (rng.Next(30) == 0) sections.Add(("int", new List<string>())); // an empty section, maybe a second one
        // Whitespace where JSON allows it, as a hand edit leaves it.
        var comma = rng.Next(4) == 0 ? ",\n  " : ",";
        var text = "{" + string.Join(comma, sections.Select(s => Json(s.name) + ":{" + string.Join(comma, s.members) + "}")) + "}";
        if (rng.Next(20) == 0)
        {
            text = text[..^1] + ",\"int\":[1,2]}";
            damaged = true;
        }
        // Damage seen in one section may come from a doubled section too: the reader says so either way.
        if (sections.GroupBy(s => s.name).Any(g => g.Count() > 1)) damaged = true;
        return new Case(text, true, expected, bad, damaged);
    }

    (string json, object? value) GoodValue(string section)
    {
        switch (section)
        {
            case "int":
            {
                int v = rng.Next(6) switch { 0 => int.MaxValue, 1 => int.MinValue, 2 => 0, _ => rng.Next(-1000, 100000) };
                return (v.ToString(CultureInfo.InvariantCulture), v);
            }
            case "float":
            {
                float v = rng.Next(5) switch { 0 => float.MaxValue, 1 => -float.Epsilon * 3, 2 => 0f, _ => (float)(rng.NextDouble() * 200 - 100) };
                // An int in the float section is a whole float.
                if (rng.Next(6) == 0) { int i = rng.Next(-50, 50); return (i.ToString(CultureInfo.InvariantCulture), (float)i); }
                return (v.ToString("R", CultureInfo.InvariantCulture), v);
            }
            default:
            {
                var v = rng.Next(4) switch
                {
                    0 => "{\"piecesPrefs\":[{\"id\":" + rng.Next(10).ToString(CultureInfo.InvariantCulture) + ",\"boardPosition\":\"1,2\"}]}",
                    1 => "",
                    2 => "äöü 中文 😀 \t\n\"quoted\"",
                    _ => new string('x', rng.Next(0, 3000)),
                };
                return (Json(v), v);
            }
        }
    }

    (string json, object? value) BadValue(string section)
    {
        var options = section switch
        {
            "int" => new[] { "\"5\"", "1.5", "99999999999", "-99999999999", "true", "null", "[1]", "{\"a\":1}", "1e3" },
            "float" => new[] { "1e39", "-1e39", "\"NaN\"", "\"Infinity\"", "true", "null", "[0.5]", "\"0.5\"" },
            "string" => new[] { "\"\\ud800\"", "\"a\\udc00b\"", "7", "null", "false", "[\"x\"]", "{\"s\":\"t\"}" },
            _ => new[] { "1", "\"x\"" },
        };
        return (options[rng.Next(options.Length)], null);
    }

    Case Broken()
    {
        var good = "{\"int\":{\"hint\":7,\"unlocked_level_world_1\":12},\"string\":{\"level_data_1_1\":\"{}\"}}";
        string text = rng.Next(8) switch
        {
            0 => good[..rng.Next(1, good.Length - 1)],                                // torn
            1 => "[" + good + "]",                                                    // not an object
            2 => new string('[', 5000) + new string(']', 5000),                       // deeper than any reader goes
            3 => "\"just text\"",
            4 => string.Concat(Enumerable.Range(0, rng.Next(1, 200)).Select(_ => (char)rng.Next(1, 0x7f))),
            5 => good.Replace("}", "},") ,                                            // trailing commas
            6 => "{\"int\":{\"hint\":7}} trailing",
            _ => "\uFEFF" + "{\"int\":{\"hint\":NaN}}",
        };
        // Some of these are still JSON objects after all (a lucky cut); the test then treats them as readable.
        return new Case(text, false, new Dictionary<string, object>(), new List<string>(), true);
    }

    static string Json(string s)
    {
        var sb = new StringBuilder("\"");
        foreach (char c in s)
        {
            if (c == '"' || c == '\\') sb.Append('\\').Append(c);
            else if (c < 0x20) sb.Append("\\u").Append(((int)c).ToString("x4", CultureInfo.InvariantCulture));
            else sb.Append(c);
        }
        return sb.Append('"').ToString();
    }
}
