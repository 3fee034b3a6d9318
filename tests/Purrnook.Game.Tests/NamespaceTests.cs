using System.CodeDom.Compiler;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text.RegularExpressions;
using Dev.Scripts.Controller;
using Purrnook.Game.Tests.Level;

namespace Purrnook.Game.Tests;

/// The game's designed classes keep the namespaces they were designed with, odd ones included; every
/// class we add lives in Purrnook.Game.<Folder> after the folder its file sits in, so a reader finds a
/// class where its namespace says and nothing new slips into the global namespace.
public sealed partial class NamespaceTests
{
    // The designed classes of game/, by the namespace they were designed with ("" is the global one).
    private static readonly Dictionary<string, string[]> Designed = new()
    {
        [""] = ["AdConfig", "AdMgr", "ApplovinAds", "GameStatus", "GoogleAdmobManager", "HandleFireBase", "IAd",
            "InterstitialSplashAd", "LevelData", "LevelMap", "LevelRoot", "LevelsData", "RootManager", "UtilGame"],
        ["Dev.Scripts.AdsLib"] = ["CheckInternetConnection", "GDPRScript", "NativeAdsManager"],
        ["Dev.Scripts.Controller"] = ["AudioSfx", "GameController", "SFXController", "SoundManager"],
        ["Dev.Scripts.Full_Ads"] = ["GameData", "IAPPackage", "InAppManager", "NoAdsPackage"],
        ["Dev.Scripts.GamePlay"] = ["BoxController", "DataManager", "DraggableItem", "ItemZone", "LevelManager",
            "SwipeCameraMovement", "Tutorial"],
        ["Dev.Scripts.Launcher"] = ["GameLauncher", "LauncherDev", "PanelLoading"],
        ["Dev.Scripts.UI.GameScene"] = ["GamePopup", "GamePopupController", "ItemButton", "ItemPopup", "LosePopup",
            "TimeUpPopup", "UnlockItemPopup", "UnlockRewardPopup", "WinPopup"],
        ["Dev.Scripts.UI.HomeScene"] = ["ChooseLevel", "DailyPopup", "DailyRewardData", "FontController", "FontManager",
            "GiftPopup", "HomePopup", "HomePopupController", "LanguageButton", "LanguageManager", "RatePopup",
            "RemoveAdsPopup", "SettingsPopup", "ShopPopup"],
        ["Dev.Scripts.Utils"] = ["NotificationScheduler"],
        ["Tarnvel.Common"] = ["PlayAudioRandom"],
        ["Tarnvel.Events"] = ["AudioSFXEvent"],
        ["Tarnvel.RemoteConfig"] = ["Config", "ConfigValue", "RemoteConfig"],
        ["Tarnvel.Scripts.AdsLib"] = ["RemoteConfig"],
        ["Tarnvel.Scripts.Events"] = ["AudioSFXEventListener", "AudioSFXEventResponse"],
        ["Tarnvel.Scripts.Sound"] = ["SoundBG", "SoundMusic"],
    };

    private static readonly Assembly Game = typeof(GameController).Assembly;

    [Fact]
    public void Every_class_beyond_the_designed_ones_follows_its_folder()
    {
        var folders = DeclaringFolders();
        var spelt = OwnTypes().Select(t => t.Namespace ?? "").Distinct()
            .ToLookup(n => n.ToLowerInvariant());
        var wrong = new List<string>();
        foreach (var type in OwnTypes().Where(t => !IsDesigned(t)))
        {
            var name = type.Namespace ?? "";
            if (!folders.TryGetValue(SourceName(type), out var declared))
            {
                wrong.Add($"{type.FullName}: no file in game/ declares it");
                continue;
            }

            foreach (var folder in declared.Where(f => !name.Equals(FolderNamespace(f), StringComparison.OrdinalIgnoreCase)))
            {
                var expected = FolderNamespace(folder);
                var shown = spelt[expected].FirstOrDefault() ?? expected + " in PascalCase";
                wrong.Add($"{type.FullName} (game/{folder}) belongs in {shown}");
            }
        }

        // One folder, one spelling: Purrnook.Game.UI and Purrnook.Game.Ui would be two namespaces to a reader.
        wrong.AddRange(spelt.Where(g => g.Count() > 1)
            .Select(g => "one folder, several spellings: " + string.Join(", ", g.Order(StringComparer.Ordinal))));

        Assert.True(wrong.Count == 0, string.Join("\n", wrong));
    }

    [Fact]
    public void Each_designed_class_keeps_its_designed_namespace()
    {
        var present = OwnTypes().Select(t => (t.Namespace ?? "", t.Name)).ToHashSet();
        var missing = Designed.SelectMany(row => row.Value.Select(name => (row.Key, name)))
            .Where(entry => !present.Contains(entry))
            .Select(entry => entry.Key.Length == 0 ? entry.name + " (global)" : entry.Key + "." + entry.name)
            .ToList();
        Assert.True(missing.Count == 0, "not found where designed: " + string.Join(", ", missing));
    }

    private static bool IsDesigned(Type type) =>
        Designed.TryGetValue(type.Namespace ?? "", out var names) && names.Contains(type.Name);

    // Top-level types written by hand; what the compiler and the source generators add is theirs.
    private static IEnumerable<Type> OwnTypes() =>
        Game.GetTypes().Where(t => !t.IsNested && !t.Name.StartsWith('<')
            && !t.IsDefined(typeof(CompilerGeneratedAttribute), false) && !t.IsDefined(typeof(GeneratedCodeAttribute), false));

    // A generic type's name carries its arity ("Pool`1"); its declaration does not.
    private static string SourceName(Type type) => type.Name.Split('`')[0];

    // Lower case, as the folders are; compared without regard to case.
    private static string FolderNamespace(string folder) =>
        folder.Length == 0 ? "purrnook.game" : "purrnook.game." + folder.Replace('/', '.');

    // Each top-level type name in game/'s sources, with the folders (below game/) whose files declare it.
    private static Dictionary<string, List<string>> DeclaringFolders()
    {
        var game = Path.Combine(Path.GetDirectoryName(ShippedContent.Root)!, "game");
        var result = new Dictionary<string, List<string>>();
        foreach (var file in Directory.EnumerateFiles(game, "*.cs", SearchOption.AllDirectories))
        {
            var folder = Path.GetRelativePath(game, Path.GetDirectoryName(file)!).Replace('\\', '/');
            if (folder.Split('/')[0] is "bin" or "obj")
            {
                continue;
            }

            foreach (Match match in TopLevelDeclaration().Matches(File.ReadAllText(file)))
            {
                var name = match.Groups["name"].Value;
                if (!result.TryGetValue(name, out var list))
                {
                    result[name] = list = [];
                }

                list.Add(folder == "." ? "" : folder);
            }
        }

        return result;
    }

    // File-scoped namespaces throughout, so a top-level declaration starts its line.
    [GeneratedRegex(@"^(?:(?:public|internal|static|sealed|abstract|partial|readonly|ref|file)\s+)*(?:class|struct|interface|enum|record(?:\s+struct|\s+class)?|delegate\s+[\w<>\[\]?,\s]+?)\s+(?<name>[A-Za-z_]\w*)", RegexOptions.Multiline)]
    private static partial Regex TopLevelDeclaration();
}
