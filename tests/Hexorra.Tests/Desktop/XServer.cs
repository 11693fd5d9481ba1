using System.Buffers.Binary;
using System.Diagnostics;
using System.Runtime.InteropServices;
using System.Security.Cryptography;
using System.Text;

namespace Hexorra.Tests.Desktop;

/// <summary>
/// A private Xvfb that lets in only the clients holding its cookie, as a desktop's X server does, whatever display
/// the tests themselves run on.
/// </summary>
public sealed class XServer : IDisposable
{
    const string CookieKind = "MIT-MAGIC-COOKIE-1";

    readonly Process process;
    public readonly string display;
    /// <summary>An authority file holding the server's cookie.</summary>
    public readonly string authority;

    /// <summary>Why no such server can be started here, or null when it can.</summary>
    public static string? WhyNot(params string[] tools)
    {
        if (!OperatingSystem.IsLinux()) return "only Linux runs Xvfb";
        foreach (var tool in tools.Prepend("Xvfb"))
            if (GameProcess.FindOnPath(tool) == null) return $"{tool} is not installed";
        return null;
    }

    XServer(Process process, string display, string authority)
    {
        this.process = process;
        this.display = display;
        this.authority = authority;
    }

    public static XServer Start(string dir)
    {
        Directory.CreateDirectory(dir);
        var authority = Path.Combine(dir, "xauthority");
        WriteAuthority(authority, RandomNumberGenerator.GetBytes(16));
        // The server writes the number of the display it found free to the descriptor given, here its output.
        var psi = new ProcessStartInfo("Xvfb") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in new[] { "-displayfd", "1", "-auth", authority, "-nolisten", "tcp", "-screen", "0", "1280x1024x24" })
            psi.ArgumentList.Add(a);
        var process = Process.Start(psi)!;
        process.ErrorDataReceived += (_, _) => { };
        process.BeginErrorReadLine();
        var line = process.StandardOutput.ReadLineAsync();
        if (!line.Wait(30_000) || !int.TryParse(line.Result, out var number))
        {
            process.Kill();
            process.WaitForExit();
            throw new InvalidOperationException("Xvfb did not start");
        }
        return new XServer(process, ":" + number, authority);
    }

    /// <summary>
    /// Writes an authority file with one cookie for any host and display: the server takes every cookie in its file,
    /// a client the one that matches it.
    /// </summary>
    public static void WriteAuthority(string file, byte[] cookie)
    {
        using var output = new MemoryStream();
        void Field(ReadOnlySpan<byte> bytes)
        {
            Span<byte> length = stackalloc byte[2];
            BinaryPrimitives.WriteUInt16BigEndian(length, (ushort)bytes.Length);
            output.Write(length);
            output.Write(bytes);
        }
        Span<byte> wild = stackalloc byte[2];
        BinaryPrimitives.WriteUInt16BigEndian(wild, 0xFFFF);
        output.Write(wild);
        Field([]); // any address
        Field([]); // any display number
        Field(Encoding.ASCII.GetBytes(CookieKind));
        Field(cookie);
        File.WriteAllBytes(file, output.ToArray());
    }

    /// <summary>A program to run on this display, with <paramref name="authority"/> as its XAUTHORITY.</summary>
    public ProcessStartInfo Client(string program, string authority, string workingDirectory, params string[] args)
    {
        var psi = new ProcessStartInfo(program)
        {
            UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true, WorkingDirectory = workingDirectory,
        };
        psi.Environment["DISPLAY"] = display;
        psi.Environment["XAUTHORITY"] = authority;
        psi.Environment.Remove("WAYLAND_DISPLAY");
        foreach (var a in args) psi.ArgumentList.Add(a);
        return psi;
    }

    /// <summary>The game on this display, run from <paramref name="workingDirectory"/>.</summary>
    public ProcessStartInfo Game(string authority, string workingDirectory, params string[] args) =>
        Client(GameProcess.Dotnet, authority, workingDirectory, [GameProcess.GameDll, .. args]);

    /// <summary>Runs a client to its end; its exit code and everything it printed.</summary>
    public static (int exitCode, string output) Finish(ProcessStartInfo psi, int timeoutMs = 120_000)
    {
        using var p = Process.Start(psi)!;
        return Finish(p, timeoutMs);
    }

    public static (int exitCode, string output) Finish(Process p, int timeoutMs = 120_000)
    {
        var stderr = p.StandardError.ReadToEndAsync();
        var stdout = p.StandardOutput.ReadToEndAsync();
        if (!p.WaitForExit(timeoutMs))
        {
            p.Kill(entireProcessTree: true);
            p.WaitForExit();
            throw new TimeoutException($"{p.StartInfo.FileName} {string.Join(' ', p.StartInfo.ArgumentList)} did not finish in time");
        }
        p.WaitForExit();
        return (p.ExitCode, stderr.Result + stdout.Result);
    }

    /// <summary>Asks a process to stop the polite way, as closing the session or `kill` does.</summary>
    public static void Terminate(Process p)
    {
        if (!p.HasExited) kill(p.Id, 15);
    }

    [DllImport("libc", SetLastError = true)]
    static extern int kill(int pid, int signal);

    public void Dispose()
    {
        try { process.Kill(); } catch (InvalidOperationException) { }
        process.WaitForExit();
        process.Dispose();
    }
}
