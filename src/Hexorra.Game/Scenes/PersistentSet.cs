using System.Numerics;
using Hexorra.Framework;
using Hexorra.Localisation;
using Hexorra.Platform;
using Hexorra.Play;
using Hexorra.Scenes.Audio;
using Hexorra.Scenes.Services;
using Hexorra.Services;
using Hexorra.Scenes.Ui;

namespace Hexorra.Scenes;

/// <summary>
/// What lives for the whole run, made by the first screen controller that comes up: the music player (so a track
/// carries on across screens), the sound player, the language component with its fonts, the games service and the
/// gift videos, and the screen fader on top.
/// Every screen's controller gets <see cref="template"/> as its persistent set.
/// </summary>
public static class PersistentSet
{
    /// <summary>The font of the Korean, Japanese and Chinese rows of the language table.</summary>
    public static readonly Font CjkFont = new("fonts/WenQuanYiMicroHei-Subset.ttf");

    /// <summary>The font of the Russian row: its т, д and п read as themselves, not as Latin m, g and n.</summary>
    public static readonly Font CyrillicFont = new("fonts/Manrope-Bold.ttf");

    /// <summary>The language component's fonts, by the rows' font numbers.</summary>
    public static readonly IReadOnlyList<Font> Fonts = new[] { Font.Default, CjkFont, CyrillicFont };

    public static readonly Template template = new("DonotDestroyOnLoad", _ => Build());

    static Node Build()
    {
        var root = Widgets.CanvasRoot("DonotDestroyOnLoad");
        root.AddComponent<DonotDestroyOnLoad>();

        var musicNode = new Node("Music", root.transform);
        var channel = musicNode.AddComponent<AudioSource>();
        channel.loop = true;
        var music = musicNode.AddComponent<Music>();
        music.audioSource = channel;
        music.musicClips = new AudioClip?[] { null, MainMusic.Clip };

        var soundNode = new Node("Sound", root.transform);
        var sound = soundNode.AddComponent<Sound>();
        sound.audioSource = soundNode.AddComponent<AudioSource>();
        sound.loopAudioSource = soundNode.AddComponent<AudioSource>();
        sound.loopAudioSource.loop = true;
        sound.buttonClips = new AudioClip?[] { GameSounds.Click };
        sound.otherClips = GameSounds.Others;

        var language = new Node("TransSystem", root.transform).AddComponent<TransSystem>();
        language.font = Fonts.ToList();

        BuildSaveNotice(root.transform);
        // The games service and the gift videos live for the whole run: sign-in and a cool-down carry across screens.
        new Node("GPGSSystem", root.transform).AddComponent<GPGSSystem>();
        new Node("Admob", root.transform).AddComponent<Admob>();
        if (Clients.games is LocalGamesService games) games.screens ??= new LocalScreens();
        if (Clients.ads is LocalAdService ads) ads.local.screen ??= new VideoScreen();

        BuildFader(root.transform);
        return root;
    }

    /// <summary>A calm cream card near the top, under the fader so a scene change still fades it with the rest.</summary>
    static void BuildSaveNotice(Transform parent)
    {
        var node = Widgets.Place(parent, "SaveNotice", new Vector2(0f, 500f), new Vector2(640f, 150f));
        var group = node.AddComponent<CanvasGroup>();
        group.blocksRaycasts = false;
        Widgets.Panel(node.transform, "Card", Vector2.Zero, new Vector2(640f, 150f), Palette.Panel, 30f, Palette.PanelRim);
        Widgets.Picture(node.transform, "Icon", new Vector2(-262f, 0f), new Vector2(64f, 64f), Sprite.Pictogram("lock", Palette.Calm));
        var text = Widgets.Caption(node.transform, "Message", "", new Vector2(40f, 0f), new Vector2(530f, 130f), 26f, Palette.PanelText, wrap: true);
        var notice = node.AddComponent<SaveNotice>();
        notice.group = group;
        notice.message = text;
    }

    static void BuildFader(Transform parent)
    {
        var image = Widgets.Cover(parent, "ScreenFader", Color.Black, blocksPointer: true);
        image.enabled = false;
        var anim = image.gameObject.AddComponent<Animator>();
        void Black(float a) => image.color = Color.Black.WithAlpha(a);
        anim.AddState("ScreenFader_Clear", new AnimationClip("ScreenFader_Clear", 0f, _ => Black(0f)));
        anim.AddState("ScreenFader_FadingOut", new AnimationClip("ScreenFader_FadingOut", ScreenFader.DURATION, t => Black(t / ScreenFader.DURATION)));
        anim.AddState(ScreenFader.BlackState, new AnimationClip(ScreenFader.BlackState, 0f, _ => Black(1f)));
        anim.AddState("ScreenFader_FadingIn", new AnimationClip("ScreenFader_FadingIn", ScreenFader.DURATION, t => Black(1f - t / ScreenFader.DURATION)));
        anim.OnTrigger(null, "fade_out", "ScreenFader_FadingOut").AtEnd("ScreenFader_FadingOut", ScreenFader.BlackState);
        anim.OnTrigger(null, "fade_in", "ScreenFader_FadingIn").AtEnd("ScreenFader_FadingIn", "ScreenFader_Clear");
        var fader = image.gameObject.AddComponent<ScreenFader>();
        fader.image = image;
        fader.anim = anim;
    }
}
