/*
 * Starts an X server through XServer, hands the game an authority file with the right cookie, a
 * wrong one, nothing, or no file at all, and checks the outcome. The game must either save its
 * screenshot and exit with 0, or exit with 1 and name the display that refused it.
 */
using System.Security.Cryptography;

namespace Hexorra.Tests.Desktop;

/// <summary>The game on an X server that lets in only the holders of its cookie.</summary>
public sealed class DisplayAuthorityTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each row, so every case gets a folder of its own.
    /// </summary>
    readonly string dir = Path.Combine(Path.GetTempPath(), "hexorra-xauth-" + Guid.NewGuid().ToString("N"));

    [XServerTheory]
    [InlineData("its cookie", true)]
    [InlineData("an empty file", false)]
    [InlineData("no file", false)]
    [InlineData("another cookie", false)]
    public void A_display_that_refuses_the_game_is_reported_and_one_that_lets_it_in_opens(string authorityHolds, bool letIn)
    {
        using var x = XServer.Start(Path.Combine(dir, "x"));
        var authority = Path.Combine(dir, "authority");
        // "no file" has no case here: the path is still passed on, but nothing exists there.
        switch (authorityHolds)
        {
            case "its cookie": File.Copy(x.authority, authority); break;
            case "an empty file": File.WriteAllBytes(authority, []); break;
            case "another cookie": XServer.WriteAuthority(authority, RandomNumberGenerator.GetBytes(16)); break;
        }
        var shot = Path.Combine(dir, "shot.png");
        var (code, output) = XServer.Finish(x.Game(authority, dir, "--screenshot", shot, "--frames", "3", "--data-dir", Path.Combine(dir, "data")));
        if (letIn)
        {
            Assert.True(code == 0, $"exit code {code}: {output}");
            Assert.True(File.Exists(shot), $"no screenshot: {output}");
        }
        else
        {
            // The window library used to crash here (exit code 139) after the X library's own complaint.
            Assert.True(code == 1, $"exit code {code}: {output}");
            Assert.Contains($"Hexorra: the X display {x.display} refused the connection", output);
            Assert.Contains("XAUTHORITY", output);
            Assert.False(File.Exists(shot));
        }
    }

    public void Dispose()
    {
        // A missing folder raises DirectoryNotFoundException, which is an IOException and so is
        // ignored too.
        try { Directory.Delete(dir, true); } catch (IOException) { }
    }
}
