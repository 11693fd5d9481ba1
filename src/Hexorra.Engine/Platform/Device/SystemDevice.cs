using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Hexorra.Platform;

/// <summary>The real machine: locale from the environment, model from the firmware tables, xdg-open for addresses.</summary>
public sealed class SystemDevice : IDevice
{
    readonly string? localeOverride;
    readonly LogSink? log;

    // How far the reported clock stands from the machine's: zero unless a date was asked for.
    readonly TimeSpan shift;

    /// <param name="date">The local date to report instead of today's (for trying a day's puzzle); the time of day stays the machine's, so midnight still comes.</param>
    public SystemDevice(string? localeOverride = null, LogSink? log = null, DateOnly? date = null)
    {
        this.localeOverride = localeOverride;
        this.log = log;
        if (date is { } d) shift = d.ToDateTime(TimeOnly.MinValue) - DateTime.Today;
    }

    public string locale
    {
        get
        {
            if (!string.IsNullOrWhiteSpace(localeOverride)) return localeOverride!;
            // LANGUAGE may list several, separated by ":"; the first wins.
            foreach (var name in new[] { "LANGUAGE", "LC_ALL", "LC_MESSAGES", "LANG" })
            {
                var v = Environment.GetEnvironmentVariable(name);
                if (string.IsNullOrWhiteSpace(v)) continue;
                var first = v.Split(':')[0];
                if (first is "C" or "POSIX" || first.StartsWith("C.", StringComparison.Ordinal)) continue;
                return first;
            }
            return "";
        }
    }

    public string model
    {
        get
        {
            try
            {
                var vendor = ReadFirstLine("/sys/devices/virtual/dmi/id/sys_vendor");
                var product = ReadFirstLine("/sys/devices/virtual/dmi/id/product_name");
                var m = $"{vendor} {product}".Trim();
                return m.Length > 0 ? m : Environment.MachineName;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return Environment.MachineName; }
        }
    }

    static string ReadFirstLine(string file) => File.Exists(file) ? File.ReadLines(file).FirstOrDefault()?.Trim() ?? "" : "";

    public string operatingSystem => RuntimeInformation.OSDescription;

    public DateTime Now => DateTime.Now + shift;

    public bool OpenUrl(string url)
    {
        // The opener and the address go as separate arguments: no shell ever sees the address.
        var opener = OperatingSystem.IsWindows() ? "explorer" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";
        try
        {
            var psi = new ProcessStartInfo(opener) { UseShellExecute = false };
            psi.ArgumentList.Add(url);
            using var process = Process.Start(psi);
            return process != null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            log?.Warning($"Could not open {url}: {e.Message}");
            return false;
        }
    }
}
