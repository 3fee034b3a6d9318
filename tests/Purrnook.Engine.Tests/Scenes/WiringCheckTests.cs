/*
 * Tests which component and asset members must be filled, and how a gap is reported. On
 * components, a public instance field of non-nullable reference type is required, as is a member
 * marked [Wiring]; a component can add conditional entries through IConditionalWiring. Instantiate
 * throws with the gaps in its message, while WiringCheck.Template builds a tree only to inspect it
 * and returns the gaps as strings. The private classes at the end supply the set and unset
 * members.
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
            child.SetActive(false);
            // Clears the field's initial value. Icon is left unset as well, so one error has to
            // list both, although the child is inactive.
            child.Add<Booster>().stock = null!;
            return root;
        });

        var error = Assert.Throws<InvalidOperationException>(() => EngineObject.Instantiate(template));

        Assert.Contains("'hint button'", error.Message);
        Assert.Contains("Booster on 'icon': 'stock'", error.Message);
        Assert.Contains("'Icon'", error.Message);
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
        // stock has an initial value, so the missing Icon alone makes this template fail.
        var inner = new Template("inner", () => new SceneObject("bare").Add<Booster>().SceneObject);
        var outer = new Template("outer", () =>
        {
            var o = new SceneObject("outer");
            EngineObject.Instantiate(inner, o.Transform);
            return o;
        });

        Assert.NotNull(EngineObject.Instantiate(wired));
        // When nested, the inner failure does not throw out to the caller: the outer Instantiate
        // returns null and the logged error names the inner template.
        Assert.Null(EngineObject.Instantiate(outer));
        Assert.Contains(engine.Log.Errors, e => e.Contains("'inner'") && e.Contains("'Icon'"));
    }

    [Fact]
    public void EveryPublicNonNullableReferenceFieldIsRequiredUnlessOptionalPrivateOrFilledAtRuntime()
    {
        var template = new Template("panel", () =>
        {
            var o = new SceneObject("panel");
            o.Add<Panel>().label = "set";
            return o;
        });

        var error = Assert.Throws<InvalidOperationException>(() => EngineObject.Instantiate(template));

        // One gap is declared in Panel and the other in its base class, so inherited fields are
        // covered too.
        Assert.Contains("Panel on 'panel': 'background'", error.Message);
        Assert.Contains("Panel on 'panel': 'inherited'", error.Message);
        // Each name is skipped for its own reason: label was set, optional is nullable, own is
        // private, taken is marked [FilledAtRuntime], count is a value type and Shared is static.
        foreach (var skipped in new[] { "'label'", "'optional'", "'own'", "'taken'", "'count'", "'Shared'" })
        {
            Assert.DoesNotContain(skipped, error.Message);
        }
    }

    [Fact]
    public void WiringThatDependsOnSettingsIsAskedOfTheComponent()
    {
        SceneObject Build(bool needsClock)
        {
            var o = new SceneObject("timer");
            o.Add<Timer>().needsClock = needsClock;
            return o;
        }

        // The clock is null in both builds; only the needsClock setting turns that into a failure.
        Assert.NotNull(EngineObject.Instantiate(new Template("free timer", () => Build(false))));
        var error = Assert.Throws<InvalidOperationException>(() => EngineObject.Instantiate(new Template("timer", () => Build(true))));
        Assert.Contains("Timer on 'timer': 'clock'", error.Message);
    }

    [Fact]
    public void ACheckedTemplateIsBuiltAndDiscardedWithoutRunningAHookAndListsWhatItLeftUnset()
    {
        var before = Scenes.Active.Roots.Count;
        var built = 0;
        var template = new Template("panel", () =>
        {
            built++;
            var o = new SceneObject("panel");
            o.Add<Panel>();
            return o;
        });
        SceneObject? seen = null;

        // The callback receives the built tree, which lets the test see afterwards that it was
        // destroyed.
        var unset = WiringCheck.Template(template, tree => seen = tree);
        var broken = WiringCheck.Template(new Template("broken", () => throw new FormatException("no")));

        // This builder sets nothing, so label is listed as well. Sorting keeps the assertion
        // independent of the order in which gaps are found.
        Assert.Equal(["Panel on 'panel': 'background'", "Panel on 'panel': 'inherited'", "Panel on 'panel': 'label'"], unset.Order());
        Assert.Equal(1, built);
        Assert.Equal(0, Panel.Created);
        Assert.True(seen!.IsDestroyed);
        Assert.Equal(before, Scenes.Active.Roots.Count);
        // A builder that throws gives one entry in the result and a logged error, not an
        // exception.
        Assert.Single(broken);
        Assert.Contains(engine.Log.Errors, e => e.Contains("'broken'"));
    }

    [Fact]
    public void TheAssetRegistryNamesAnAssetWithUnsetWiring()
    {
        var registry = new AssetRegistry();
        // An empty array counts as set; only the null left in prices is a gap.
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
        /// Required through the attribute even though its type is nullable.
        /// </summary>
        [Wiring]
        public Texture? Icon { get; set; }
    }

    private class Base : Component
    {
        public object inherited = null!;
    }

    private sealed class Panel : Base
    {
        /// <summary>
        /// Static and not reset here, so a test that lets a Panel reach OnCreated could spoil the
        /// zero count expected by another test in this class.
        /// </summary>
        public static int Created;

        public object background = null!;
        public string label = null!;
        public object? optional = null;
        public int count = 0;

        [FilledAtRuntime]
        public object taken = null!;

        public static object Shared = null!;

        private readonly object own = null!;

        protected internal override void OnCreated()
        {
            Created++;
            taken = own;
        }
    }

    private sealed class Timer : Component, IConditionalWiring
    {
        public bool needsClock;
        /// <summary>
        /// Nullable and unmarked, so the general rule passes over it; the report comes from
        /// AddUnsetWiring below.
        /// </summary>
        public object? clock = null;

        public void AddUnsetWiring(List<string> unset)
        {
            if (needsClock && clock is null)
            {
                unset.Add(nameof(clock));
            }
        }
    }

    private sealed class Table : DataAsset
    {
        [Wiring]
        public int[] rows = null!;
    }
}
