using System.Text.Json;
using Hexorra.Platform;

namespace Hexorra.Localisation;

/// <summary>
/// The language component: loads the language table and answers which row has an id and which font has a number.
/// The table is read when the component comes up, and again on the first lookup if it was not there yet.
/// </summary>
public sealed class TransSystem : Component
{
    public const string TablePath = "GameData/Info";
    static readonly JsonSerializerOptions JsonOptions = new() { IncludeFields = true };

    public static TransSystem? instance { get => Instance<TransSystem>.Value; set => Instance<TransSystem>.Value = value; }

    public Info? info;
    public List<Font> font = new();
    bool tried;

    /// <summary>The shared language component: the registered one, else the first in the scene, else a new bare one.</summary>
    public static TransSystem Instance
    {
        get
        {
            if (instance.IsLive()) return instance!;
            instance = SceneQuery.Find<TransSystem>() ?? new Node("TransSystem").AddComponent<TransSystem>();
            return instance;
        }
    }

    protected override void Awake()
    {
        if (!instance.IsLive()) instance = this;
        Load();
    }

    protected override void Start() => Load();

    void Load()
    {
        if (info != null || tried) return;
        tried = true;
        info = Read(Resources.LoadText(TablePath));
    }

    /// <summary>
    /// Reads a language table; a missing or malformed one gives nothing, with one log line. A row that cannot be
    /// read (a text that is not text, a number that is not a number) is dropped with a line naming it, and the
    /// other languages stay.
    /// </summary>
    public static Info? Read(string? json)
    {
        if (json == null)
        {
            Log.Warning("Language table \"" + TablePath + "\" is missing; texts stay empty");
            return null;
        }
        try
        {
            using var document = JsonDocument.Parse(json);
            if (document.RootElement.ValueKind != JsonValueKind.Object
                || !document.RootElement.TryGetProperty("list", out var rows) || rows.ValueKind != JsonValueKind.Array)
            {
                Log.Warning("Language table \"" + TablePath + "\" has no list of rows; texts stay empty");
                return null;
            }
            var info = new Info();
            int index = 0;
            foreach (var row in rows.EnumerateArray())
            {
                try { info.list.Add(row.Deserialize<Info.Attribute>(JsonOptions)!); }
                catch (Exception e) when (e is JsonException or InvalidOperationException or NotSupportedException)
                {
                    Log.Warning("Language table \"" + TablePath + "\": row " + index.ToString(System.Globalization.CultureInfo.InvariantCulture)
                                + " " + LogSink.Cut(row.GetRawText(), 60) + " is not a language row, dropped (" + e.Message + ")");
                }
                index++;
            }
            return info;
        }
        catch (JsonException e)
        {
            Log.Warning("Language table \"" + TablePath + "\" is not a language table: " + e.Message);
        }
        return null;
    }

    /// <summary>The first row with that id, or none.</summary>
    public Info.Attribute? TransGetData(int id)
    {
        Load();
        return info?.list.FirstOrDefault(row => row != null && row.id == id);
    }

    /// <summary>The font with that number; the default font when the number is outside the list.</summary>
    public Font CurrentFont(int no) => no >= 0 && no < font.Count ? font[no] : Font.Default;

    /// <summary>The row of the language in use, or the English row when that language has none.</summary>
    public Info.Attribute? RowFor(int id) => TransGetData(id) ?? TransGetData(LanguageCode.English);
}
