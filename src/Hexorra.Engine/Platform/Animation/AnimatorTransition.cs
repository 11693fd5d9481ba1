namespace Hexorra.Platform;

/// <summary>
/// A way from one state to another: fired by a trigger, by a boolean taking a value, or when the clip of the
/// state has played out (<see cref="atEnd"/>). A null <see cref="from"/> means any state.
/// </summary>
public sealed record AnimatorTransition(string? from, string to, string? trigger = null, string? boolName = null, bool boolValue = true, bool atEnd = false);
