using System.Globalization;
using Hexorra.Platform;
using Hexorra.Play;

namespace Hexorra.Services;

/// <summary>
/// The games service as the game sees it: sign-in and sign-out, the sixteen achievements (by star totals and by
/// levels finished) and the leaderboard of total stars. Achievements and scores are reported only when the player
/// opens them. Whatever thread the client answers on, the answer takes effect on the main loop.
/// </summary>
public sealed class GPGSSystem : Component
{
    static GPGSSystem? instance { get => Instance<GPGSSystem>.Value; set => Instance<GPGSSystem>.Value = value; }

    public int[] starAchieveValue = Array.Empty<int>();
    public int[] stageAchieveValue = Array.Empty<int>();
    public string[] starAchieveId = Array.Empty<string>();
    public string[] stageAchieveId = Array.Empty<string>();
    public string[] leaderBoardId = Array.Empty<string>();
    /// <summary>Signed in, in this run; every run starts signed out.</summary>
    public bool islogin;

    /// <summary>The registered component, else the scene's, else a new one on its own object.</summary>
    public static GPGSSystem Instance
    {
        get
        {
            if (instance.IsLive()) return instance!;
            instance = SceneQuery.Find<GPGSSystem>() ?? new Node("GPGSSystem").AddComponent<GPGSSystem>();
            return instance;
        }
    }

    protected override void Awake()
    {
        if (!instance.IsLive()) instance = this;
    }

    protected override void Start()
    {
        Fill();
        PlayerInit();
        int cleared = StageClears.CountAtStart();
        Log.Debug("TotalStageClearCount = " + cleared.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>The thresholds and their identifiers, index by index.</summary>
    void Fill()
    {
        starAchieveValue = new[] { 45, 90, 135, 225, 270, 315, 405, 450, 495, 585, 630, 675 };
        starAchieveId = new[]
        {
            GPGSIds.achievement_45_stars_over, GPGSIds.achievement_90_stars_over, GPGSIds.achievement_135_stars_over,
            GPGSIds.achievement_225_stars_over, GPGSIds.achievement_270_stars_over, GPGSIds.achievement_315_stars_over,
            GPGSIds.achievement_405_stars_over, GPGSIds.achievement_450_stars_over, GPGSIds.achievement_495_stars_over,
            GPGSIds.achievement_585_stars_over, GPGSIds.achievement_630_stars_over, GPGSIds.achievement_675_stars_over,
        };
        stageAchieveValue = new[] { 60, 120, 180, 240 };
        stageAchieveId = new[]
        {
            GPGSIds.achievement_beginner_grade_clear, GPGSIds.achievement_standard_grade_clear,
            GPGSIds.achievement_advanced_grade_clear, GPGSIds.achievement_smart_grade_clear,
        };
        leaderBoardId = new[] { GPGSIds.leaderboard_total_stars };
    }

    /// <summary>A component asked before its start still has its tables.</summary>
    public void EnsureFilled()
    {
        if (starAchieveValue.Length == 0) Fill();
    }

    public bool isSignedIn() => islogin;

    public void Login()
    {
        if (!islogin) SignIn();
    }

    /// <summary>Always asks the client; callers look at <see cref="islogin"/> first.</summary>
    public void SignIn()
    {
        Clients.games.Authenticate(MainLoop.OnMainLoop<bool>(ok =>
        {
            if (!ok) Log.Info("Games service: not signed in");
            islogin = ok;
        }));
    }

    public void SignOut()
    {
        Clients.games.SignOut();
        islogin = false;
    }

    /// <summary>Sets the client up; it must run before the first sign-in.</summary>
    public void PlayerInit()
    {
        SignOut();
        var setup = new GamesServiceSetup()
            .AddOauthScope("profile")
            .AddOauthScope("email")
            .AddOauthScope("games")
            .AddOauthScope("games_lite")
            .RequestServerAuthCode(false)
            .RequestIdToken()
            .RequestEmail();
        Clients.games.Initialize(setup);
    }

    /// <summary>Reports every star achievement the player's total has reached, again each time.</summary>
    public void StarAhieveCheck()
    {
        EnsureFilled();
        int total = StarData.Instance.IsLive() ? StarData.Instance.totalStars : 0;
        for (int i = 0; i < starAchieveValue.Length; i++)
            if (total >= starAchieveValue[i]) StarAchievementReport(i);
    }

    public void StageAchieveCheck()
    {
        EnsureFilled();
        for (int i = 0; i < stageAchieveValue.Length; i++)
            if (Prefs.GetInt(ProgressKeys.TotalStageClearCount, 0) >= stageAchieveValue[i]) StageAchievementReport(i);
    }

    public void AllAchieveCheck()
    {
        StarAhieveCheck();
        StageAchieveCheck();
    }

    public void StarAchievementReport(int no) => Clients.games.ReportProgress(starAchieveId[no], 100.0, Ignore);
    public void StageAchievementReport(int no) => Clients.games.ReportProgress(stageAchieveId[no], 100.0, Ignore);

    /// <summary>Signed out, it asks for a sign-in instead, and the score is not kept for later.</summary>
    public void LeaderBoardReport(int boardNo, long score)
    {
        EnsureFilled();
        if (!islogin)
        {
            SignIn();
            return;
        }
        Clients.games.ReportScore(score, leaderBoardId[boardNo], Ignore);
    }

    public void ShowLeaderBoard() => Clients.games.ShowLeaderboardUI();
    public void ShowGPGSAchievement() => Clients.games.ShowAchievementsUI();

    /// <summary>Reports ask nothing back; their results are not looked at.</summary>
    static void Ignore(bool _) { }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }
}
