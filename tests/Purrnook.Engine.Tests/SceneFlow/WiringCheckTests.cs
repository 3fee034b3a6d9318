/*
 * Tests the check that members marked [Wiring] are filled, both on a template's objects when it is
 * instantiated and on data assets when a registry checks them. Small builder lambdas leave chosen
 * members null, and the tests look for the template, object and member names in the error. A
 * direct Instantiate throws, whereas a failure inside another template's builder makes the outer
 * call return null and log an error.
 */
using Purrnook.Testing;

namespace Purrnook.Engine.Tests.SceneFlow;

public sealed class WiringCheckTests : IDisposable
{
    private readonly EngineFixture engine = new();

    public void Dispose() => engine.Dispose();

    [Fact]
    public void ATemplateThatLeftAWiredFieldUnsetFailsWhenBuiltNamingTemplateObjectAndField()
    {
        var before = Scenes.Active.Roots.Count;
        var template = new Template("hint button", () =>
        {
            var root = new SceneObject("button");
            var child = new SceneObject("icon");
            child.Transform.SetParent(root.Transform);
            // The faulty component sits on an inactive child, so the check has to reach below the
            // root and into inactive objects.
            child.SetActive(false);
            child.Add<Booster>().stock = null!;
            return root;
        });

        var error = Assert.Throws<InvalidOperationException>(() => EngineObject.Instantiate(template));

        Assert.Contains("'hint button'", error.Message);
        Assert.Contains("Booster on 'icon': 'stock'", error.Message);
        Assert.Contains("'Icon'", error.Message);
        // note is null too but has no [Wiring], so it must not be reported. The unchanged root
        // count shows that the failed tree is not left in the scene.
        Assert.DoesNotContain("'note'", error.Message);
        Assert.Equal(before, Scenes.Active.Roots.Count);
    }

    [Fact]
    public void AWiredTemplateInstantiatesAndAnUnwiredInnerTemplateFailsItsOuterOne()
    {
        var wired = new Template("wired", () =>
        {
            var o = new SceneObject("ok");
            var booster = o.Add<Booster>();
            booster.Icon = new Texture();
            return o;
        });
        var inner = new Template("inner", () => new SceneObject("bare").Add<Booster>().SceneObject);
        var outer = new Template("outer", () =>
        {
            var o = new SceneObject("outer");
            EngineObject.Instantiate(inner, o.Transform);
            return o;
        });

        Assert.NotNull(EngineObject.Instantiate(wired));
        Assert.Null(EngineObject.Instantiate(outer));
        Assert.Contains(engine.Log.Errors, e => e.Contains("'inner'") && e.Contains("'Icon'"));
    }

    [Fact]
    public void TheAssetRegistryNamesAnAssetWithUnsetWiring()
    {
        var registry = new AssetRegistry();
        // The callback fills rows for rewards, and an empty array counts as set; prices gets no
        // callback and keeps its null.
        registry.Register<Table>("rewards", t => t.rows = []);
        registry.Register<Table>("prices");

        var error = Assert.Throws<InvalidOperationException>(registry.CheckAll);

        Assert.Contains("Table 'prices': 'rows'", error.Message);
        Assert.DoesNotContain("rewards", error.Message);
    }

    private sealed class Texture
    {
    }

    private sealed class Booster : Component
    {
        [Wiring]
        public object stock = new();

        // Optional: not checked.
        public object? note = null;

        /// <summary>
        /// The attribute makes Icon required despite its nullable type, and works on properties as
        /// well as fields.
        /// </summary>
        [Wiring]
        public Texture? Icon { get; set; }
    }

    private sealed class Table : DataAsset
    {
        [Wiring]
        public int[] rows = null!;
    }
}
