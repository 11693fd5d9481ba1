namespace Hexorra.Platform;

/// <summary>How a delayed call waits and what ends it besides its owner's destruction.</summary>
/// <param name="realtime">Count real seconds, which go on while the game is frozen.</param>
/// <param name="stopWhenHidden">Hiding or disabling the owner cancels the call.</param>
/// <param name="notThisFrame">Even a call due at once waits for the next frame.</param>
/// <param name="name">A label to find or cancel the call by (the calls by method name use it).</param>
public readonly record struct CallOptions(bool realtime = false, bool stopWhenHidden = false, bool notThisFrame = false, string? name = null);
