using Hexorra.Framework;
using Hexorra.Localisation;
using Hexorra.Platform;
using Hexorra.Play;
using Hexorra.Scenes.Dialogs;

namespace Hexorra.Scenes;

/// <summary>
/// What every screen carries besides its own content: its controller (with the persistent set), the star data
/// with the language list, and the dialog controller with the veil and the shared dialog templates.
/// </summary>
public static class SceneKit
{
    /// <summary>The languages the language table has rows for.</summary>
    public static readonly int[] Languages =
    {
        LanguageCode.English, LanguageCode.Korean, LanguageCode.Japanese, LanguageCode.Chinese,
        LanguageCode.ChineseSimplified, LanguageCode.ChineseTraditional, LanguageCode.German, LanguageCode.French,
        LanguageCode.Spanish, LanguageCode.Portuguese, LanguageCode.Russian, LanguageCode.Italian,
    };

    /// <summary>A screen controller on its own node, with the persistent set, the entry-counter name and the music.</summary>
    public static T Controller<T>(Transform root, string sceneName, Music.Type music) where T : BaseController, new()
    {
        var controller = new Node(typeof(T).Name, root).AddComponent<T>();
        controller.donotDestroyOnLoad = PersistentSet.template;
        controller.sceneName = sceneName;
        controller.music = music;
        return controller;
    }

    /// <summary>The screen's star data, choosing the language row from the device.</summary>
    public static StarData StarData(Transform root)
    {
        var star = new Node("StarData", root).AddComponent<StarData>();
        star.langList = new List<int>(Languages);
        return star;
    }

    /// <summary>The dialog controller with the veil and the framework's dialogs; a screen adds its own templates to it.</summary>
    public static DialogController Dialogs(Transform root) => SceneDialogs.Build(root);
}
