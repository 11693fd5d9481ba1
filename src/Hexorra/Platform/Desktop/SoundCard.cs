namespace Hexorra.Platform.Desktop;

/// <summary>
/// Whether this machine has anywhere to send sound. On Linux the audio libraries print dozens of lines to the
/// terminal while they search in vain, so the game looks first: a card the kernel lists, or a sound server's
/// socket (PulseAudio, PipeWire, JACK). Other systems are asked directly.
/// </summary>
public static class SoundCard
{
    /// <summary>Null when sound may work; otherwise why there is none, for the log.</summary>
    public static string? Missing()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return null;
        // A sound server over the network cannot be looked for here; let the audio library try it.
        var pulse = Environment.GetEnvironmentVariable("PULSE_SERVER");
        if (!string.IsNullOrEmpty(pulse) && !pulse.StartsWith("unix:", StringComparison.Ordinal) && !pulse.StartsWith('/')) return null;
        return MissingOnLinux("/proc/asound/cards", "/dev/snd", ServerSockets());
    }

    /// <summary>The check with its places named, so a test can point it at folders of its own.</summary>
    public static string? MissingOnLinux(string cardList, string deviceFolder, IEnumerable<string> serverSockets)
    {
        if (serverSockets.Any(File.Exists)) return null;
        bool listed = false;
        try { listed = File.Exists(cardList) && File.ReadLines(cardList).Any(l => l.TrimStart().Length > 0 && char.IsDigit(l.TrimStart()[0])); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        bool device = false;
        try { device = Directory.Exists(deviceFolder) && Directory.EnumerateFileSystemEntries(deviceFolder, "pcm*").Any(); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        return listed && device ? null : "no sound card or sound server found";
    }

    static IEnumerable<string> ServerSockets()
    {
        var runtime = Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR");
        var pulse = Environment.GetEnvironmentVariable("PULSE_SERVER");
        if (!string.IsNullOrEmpty(pulse)) yield return pulse.StartsWith("unix:", StringComparison.Ordinal) ? pulse[5..] : pulse;
        if (string.IsNullOrEmpty(runtime)) yield break;
        yield return Path.Combine(runtime, "pulse", "native");
        yield return Path.Combine(runtime, "pipewire-0");
        yield return Path.Combine(runtime, "jack-default-0");
    }
}
