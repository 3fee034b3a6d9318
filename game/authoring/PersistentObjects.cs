using Dev.Scripts.Controller;
using Dev.Scripts.GamePlay;
using Dev.Scripts.UI;
using Purrnook.Engine;
using Purrnook.Engine.Audio;
using Tarnvel.Events;
using Tarnvel.Scripts.Sound;
using Tarnvel.Variables;

namespace Purrnook.Authoring;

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
        }

        if (EngineObject.FindFirst<SaveNotice>() == null)
        {
            Boot.SaveNoticeTemplate.Build();
        }

        if (SoundBG.Instance == null)
        {
            var music = new SceneObject("SoundBG");
            var source = music.Add<AudioSource>();
            music.Add<SoundBG>().audioSource = source;
            FollowSwitch(music, assets.MusicSetting, source);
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

    // The settings switch mutes its player at once and at every later change.
    private static void FollowSwitch(SceneObject player, BooleanVariable setting, AudioSource source)
    {
        var listener = player.Add<BooleanVariableListener>();
        listener.setOnEnable = true;
        listener.ListenTo(setting, on => source.Mute = !on);
    }
}
