namespace Hexorra.Platform;

/// <summary>What the game asks of a games service when it sets the client up: the player's details and scopes.</summary>
public sealed class GamesServiceSetup
{
    public readonly List<string> scopes = new();
    public bool requestEmail;
    public bool requestIdToken;
    public bool requestServerAuthCode;
    public bool forceRefresh;

    public GamesServiceSetup AddOauthScope(string scope) { scopes.Add(scope); return this; }
    public GamesServiceSetup RequestServerAuthCode(bool refresh) { requestServerAuthCode = true; forceRefresh = refresh; return this; }
    public GamesServiceSetup RequestIdToken() { requestIdToken = true; return this; }
    public GamesServiceSetup RequestEmail() { requestEmail = true; return this; }
}
