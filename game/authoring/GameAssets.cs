using System.Runtime.CompilerServices;
using Dev.Scripts.Controller;
using Purrnook.Engine;
using Tarnvel.Events;
using Tarnvel.ObjectPooling;
using Tarnvel.Scripts.Events;
using Tarnvel.Variables;

namespace Purrnook.Game.Authoring;

/// Every shared data asset of the game, created once per run with its id, initial value and savable
/// flag: what the editor would hold as asset files. Reach the current run's set through <see cref="Current"/>.
public sealed class GameAssets
{
    private static readonly ConditionalWeakTable<Runtime, GameAssets> PerRuntime = [];

    public GameAssets()
    {
        // Progress, saved on every write.
        CurrentLevel = Int("CurrentLevel", 1, savable: true);
        MaxLevel = Int("MaxLevel", 1, savable: true);
        StarCount = Int("StarCount", 0, savable: true);
        StarReward = Int("StarReward", 0, savable: true);
        MoneyValue = Registry.Register<ShortDoubleVariable>("MoneyValue", v =>
        {
            v.initializeValue = new Tarnvel.DataType.ShortDouble(100);
            v.isSavable = true;
            v.isRaiseEvent = true;
        });
        HintValue = Int("HintValue", 3, savable: true);
        FreezeValue = Int("FreezeValue", 3, savable: true);
        CompassValue = Int("CompassValue", 3, savable: true);
        CountGame = Int("CountGame", 0, savable: true);

        // The settings switches, under the data file's own setting keys.
        MusicSetting = Bool(Tarnvel.DataStorage.GameData.MUSIC_KEY, true);
        SoundSetting = Bool(Tarnvel.DataStorage.GameData.SOUND_KEY, true);
        VibrationSetting = Bool(Tarnvel.DataStorage.GameData.VIBRATION_KEY, true);
        MusicVolume = Int("MusicVolume", 100, savable: true);
        EffectsVolume = Int("EffectsVolume", 100, savable: true);
        ReducedMotion = Bool("ReducedMotion", false);
        RelaxedPlay = Bool("RelaxedPlay", false);

        LoadingScreenEvent = Registry.Register<LoadingScreenEvent>("LoadingScreenEvent");
        FlyCoinEvent = Registry.Register<FlyCoinEvent>("FlyCoinEvent");
        SoundManager = Registry.Register<SoundManager>("SoundManager", SoundTable.Fill);

        // Level play channels.
        LoadingDoneEvent = Registry.Register<Event>("LoadingDoneEvent");
        LevelLoadingEvent = Registry.Register<BooleanEvent>("LevelLoadingEvent");
        ItemDoneEvent = Registry.Register<Event>("ItemDoneEvent");
        ReleaseEvent = Registry.Register<SceneObjectEvent>("ReleaseItemEvent");
        SelectEvent = Registry.Register<Event>("SelectItemEvent");
        UnselectEvent = Registry.Register<Event>("UnselectItemEvent");
        CompassDoneEvent = Registry.Register<Event>("CompassDoneEvent");
        // Interface: every button's press signal, for the click sound.
        ButtonClickEvent = Registry.Register<Event>("ButtonClickEvent");
        LevelsData = Registry.Register<LevelsData>("LevelsData", LevelTable.Fill);
        Pools = Registry.Register<Pools>("Pools");
        Ticker = Registry.Register<Tarnvel.Core.Ticker>("Ticker");

        // What the editor would have refused to save: an asset left unwired is named here, once, at start.
        Registry.CheckAll();

        // The tweening asks the player's comfort setting itself: a motion needs no check of its own.
        Purrnook.Engine.Tweening.Tween.ReduceMotionWhen(() => ReducedMotion.Value);
    }

    /// The set of the running game, made on first use.
    public static GameAssets Current =>
        PerRuntime.GetValue(Runtime.Current ?? throw new InvalidOperationException("Game assets belong to a running game."), static _ => new GameAssets());

    public AssetRegistry Registry { get; } = new();

    public IntegerVariable CurrentLevel { get; }

    public IntegerVariable MaxLevel { get; }

    public IntegerVariable StarCount { get; }

    public IntegerVariable StarReward { get; }

    public ShortDoubleVariable MoneyValue { get; }

    public IntegerVariable HintValue { get; }

    public IntegerVariable FreezeValue { get; }

    public IntegerVariable CompassValue { get; }

    /// Wins counted toward the next unlock reward, 0 to 5.
    public IntegerVariable CountGame { get; }

    public BooleanVariable MusicSetting { get; }

    public BooleanVariable SoundSetting { get; }

    public BooleanVariable VibrationSetting { get; }

    /// Music and effects loudness, 0 to 100, under their on/off switches.
    public IntegerVariable MusicVolume { get; }

    public IntegerVariable EffectsVolume { get; }

    /// Read through PlayerComfort: no bobbing, swaying or camera drift, shorter flights.
    public BooleanVariable ReducedMotion { get; }

    /// Read through PlayerComfort: levels without a countdown.
    public BooleanVariable RelaxedPlay { get; }

    public LoadingScreenEvent LoadingScreenEvent { get; }

    public FlyCoinEvent FlyCoinEvent { get; }

    public SoundManager SoundManager { get; }

    /// Raised by the room loader when the room is in the scene; the loading screen closes on it.
    public Event LoadingDoneEvent { get; }

    /// Raised by the room loader with true when a room starts loading and false once it is in place
    /// (or could not be opened); the level-loading popup follows it.
    public BooleanEvent LevelLoadingEvent { get; }

    public Event ItemDoneEvent { get; }

    public SceneObjectEvent ReleaseEvent { get; }

    public Event SelectEvent { get; }

    public Event UnselectEvent { get; }

    public Event CompassDoneEvent { get; }

    public Event ButtonClickEvent { get; }

    public LevelsData LevelsData { get; }

    public Pools Pools { get; }

    /// The framework's frame dispatcher, for the interface pieces that check something every frame.
    public Tarnvel.Core.Ticker Ticker { get; }

    private BooleanVariable Bool(string id, bool initial) => Registry.Register<BooleanVariable>(id, v =>
    {
        v.initializeValue = initial;
        v.isSavable = true;
        v.isRaiseEvent = true;
    });

    private IntegerVariable Int(string id, int initial, bool savable) => Registry.Register<IntegerVariable>(id, v =>
    {
        v.initializeValue = initial;
        v.isSavable = savable;
        v.isRaiseEvent = true;
    });
}
