using Dev.Scripts.Controller;
using Dev.Scripts.GamePlay;
using Purrnook.Engine;
using Purrnook.Engine.Audio;
using Purrnook.Game.UI.Notice;
using Tarnvel.Events;
using Tarnvel.Scripts.Sound;
using Tarnvel.Variables;

namespace Purrnook.Game.Authoring;

/// The objects every scene relies on and that keep themselves alive across scene loads: the data hub,
/// the two sound players and the failed-save line. The first scene makes them; a scene started on its own (a test, a
/// preview) makes whichever is missing.
public static class PersistentObjects
{
    public static void Ensure(GameAssets assets)
    {
        if (EngineObject.FindFirst<DataManager>() == null)
        {
            Hub(assets);
        }

        if (EngineObject.FindFirst<SFXController>() == null)
        {
            var effects = new SceneObject("SFXController");
            var source = effects.Add<AudioSource>();
            effects.Add<SFXController>().mainAudio = source;
            FollowSwitch(effects, assets.SoundSetting, source);
            FollowVolume(effects, assets.EffectsVolume, level => source.Volume = level);
        }

        if (EngineObject.FindFirst<SaveNotice>() == null)
        {
            Boot.SaveNoticeTemplate.Build();
        }

        if (SoundBG.Instance == null)
        {
            var music = new SceneObject("SoundBG");
            var source = music.Add<AudioSource>();
            var player = music.Add<SoundBG>();
            player.audioSource = source;
            FollowSwitch(music, assets.MusicSetting, source);
            FollowVolume(music, assets.MusicVolume, player.SetLevel);
        }
    }

    /// The data hub over the run's shared variables, wired as the editor would have.
    public static DataManager Hub(GameAssets assets)
    {
        var hub = new SceneObject("DataManager").Add<DataManager>();
        hub.SoundManager = assets.SoundManager;
        hub.CurrentLevel = assets.CurrentLevel;
        hub.MaxLevel = assets.MaxLevel;
        hub.StarCount = assets.StarCount;
        hub.StarReward = assets.StarReward;
        hub.MoneyValue = assets.MoneyValue;
        hub.LoadingScreenEvent = assets.LoadingScreenEvent;
        hub.FlyCoinEvent = assets.FlyCoinEvent;
        hub.HintValue = assets.HintValue;
        hub.FreezeValue = assets.FreezeValue;
        hub.CompassValue = assets.CompassValue;

        return hub;
    }

    /// A saved volume (0 to 100) as the 0-to-1 level a player applies; anything outside is clamped.
    public static float Level(int volume) => Math.Clamp(volume, 0, 100) / 100f;

    // The settings' volume applies at once and at every later change, under the on/off switch.
    private static void FollowVolume(SceneObject player, IntegerVariable volume, Action<float> apply)
    {
        var listener = player.Add<IntegerVariableListener>();
        listener.setOnEnable = true;
        listener.ListenTo(volume, value => apply(Level(value)));
    }

    // The settings switch mutes its player at once and at every later change.
    private static void FollowSwitch(SceneObject player, BooleanVariable setting, AudioSource source)
    {
        var listener = player.Add<BooleanVariableListener>();
        listener.setOnEnable = true;
        listener.ListenTo(setting, on => source.Mute = !on);
    }
}
