namespace Hexorra.Platform;

/// <summary>
/// A games service for tests: it records what the game reports and shows, and answers a sign-in as the test says,
/// at once or later (<see cref="holdSignIns"/>), and on another thread when asked, as a real client may.
/// </summary>
public sealed class ScriptedGamesService : IGamesService
{
    public bool signInSucceeds = true;
    /// <summary>Keeps sign-in answers until <see cref="AnswerSignIns"/>.</summary>
    public bool holdSignIns;
    /// <summary>Answers from a thread of its own.</summary>
    public bool answerOnOtherThread;
    public GamesServiceSetup? setup;
    public int initializeCount, authenticateCount, signOutCount, achievementsShown, leaderboardsShown;
    public readonly List<string> calls = new();
    public readonly List<string> reportedAchievements = new();
    public readonly List<(long score, string board)> reportedScores = new();
    readonly List<Action<bool>> pending = new();
    bool signedIn;

    public bool knowsPlayer { get; set; }
    public string? playerName => signedIn ? "Tester" : null;

    public void Initialize(GamesServiceSetup setup) { this.setup = setup; initializeCount++; calls.Add("initialize"); }

    public void Authenticate(Action<bool> done)
    {
        authenticateCount++;
        calls.Add("authenticate");
        pending.Add(done);
        if (!holdSignIns) AnswerSignIns();
    }

    /// <summary>Answers every waiting sign-in with <see cref="signInSucceeds"/>.</summary>
    public void AnswerSignIns()
    {
        var waiting = pending.ToArray();
        pending.Clear();
        bool ok = signInSucceeds;
        signedIn = ok;
        foreach (var done in waiting)
        {
            if (answerOnOtherThread)
            {
                var thread = new Thread(() => done(ok));
                thread.Start();
                thread.Join();
            }
            else done(ok);
        }
    }

    public void SignOut() { signOutCount++; signedIn = false; calls.Add("signOut"); }

    public void ReportProgress(string achievementId, double progress, Action<bool> done)
    {
        reportedAchievements.Add(achievementId);
        calls.Add("achievement " + achievementId + " " + progress.ToString(System.Globalization.CultureInfo.InvariantCulture));
        done(true);
    }

    public void ReportScore(long score, string leaderboardId, Action<bool> done)
    {
        reportedScores.Add((score, leaderboardId));
        calls.Add("score " + score + " " + leaderboardId);
        done(true);
    }

    public void ShowAchievementsUI() { achievementsShown++; calls.Add("showAchievements"); }
    public void ShowLeaderboardUI() { leaderboardsShown++; calls.Add("showLeaderboard"); }
}
