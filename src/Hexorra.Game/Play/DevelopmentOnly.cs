using Hexorra.Framework;
using Hexorra.Platform;

namespace Hexorra.Play;

/// <summary>Prepares a test state when it starts: a coin balance, an unlocked level, or an empty store. Never part of a shipped scene.</summary>
public sealed class DevelopmentOnly : Component
{
    public bool setRuby;
    public int ruby;
    public bool setUnlockLevel;
    public int unlockLevel;
    public int unlockWorld;
    public bool clearAllPrefs;

    protected override void Start()
    {
        if (setRuby)
        {
            Prefs.SetInt(PrefKeys.CURRENCY, ruby);
            Prefs.Save();
        }
        if (setUnlockLevel) LevelController.SetUnlockLevel(unlockWorld, unlockLevel);
        if (clearAllPrefs)
        {
            Prefs.DeleteAll();
            Prefs.Save();
        }
    }
}
