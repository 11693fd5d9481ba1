using Hexorra.Platform;
using Hexorra.Play;

namespace Hexorra.Scenes.Maker;

/// <summary>Writes the language table's "coming soon" text, in the row's font, into its label.</summary>
public sealed class ComingSoonLabel : Component
{
    public Text? label;

    protected override void Start()
    {
        var row = LanguageRow.Current();
        LanguageRow.Write(label, row, row?.Coming ?? "Coming Soon");
    }
}
