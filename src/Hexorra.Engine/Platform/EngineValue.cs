namespace Hexorra.Platform;

/// <summary>
/// A class-wide value that each running engine holds apart, named by its owner so two owners of the same type
/// never share it: <c>static Desk? kept { get => EngineValue&lt;Maker, Desk&gt;.Value; set => EngineValue&lt;Maker, Desk&gt;.Value = value; }</c>.
/// Empty without an engine and in a new engine; a set without an engine is harmless.
/// </summary>
public static class EngineValue<TOwner, T> where T : class
{
    public static T? Value
    {
        get => EngineLocal<Holder>.ValueOrNull?.value;
        set { if (EngineLocal<Holder>.ValueOrNull is { } holder) holder.value = value; }
    }

    sealed class Holder { public T? value; }
}
