/*
 * Opens the sample store's dialog for one product, reads its texts, presses a button by its scene
 * object's name and checks the answer passed back and that the dialog has closed.
 */
using Purrnook.Engine;
using Purrnook.Engine.UI;
using Purrnook.Platform.Store;
using Purrnook.Testing;

namespace Purrnook.Platform.Tests.Store;

public sealed class StoreDialogTests : IDisposable
{
    private readonly EngineFixture engine = new();
    private readonly Product pack = new(new ProductDefinition("com.test.starterpack", ProductType.Consumable), new ProductMetadata(0.99m, "$0.99", "USD", "x"));

    public void Dispose() => engine.Dispose();

    [Theory]
    [InlineData("buy", true)]
    [InlineData("cancel", false)]
    public void TheDialogNamesTheProductAndAnswersWithThePlayersChoice(string pressed, bool expected)
    {
        var dialog = new StoreDialog();
        // Null means not answered yet, which keeps a dialog that never calls back apart from one
        // that answers false.
        bool? answer = null;
        dialog.Ask(pack, yes => answer = yes);
        engine.Step();

        var texts = dialog.Open!.FindAllInChildren<Text>().Select(t => t.Value).ToList();
        // The id ends in starterpack and the metadata only offers x, so the spaced, capitalised
        // name is made by the dialog's side and not copied from either.
        Assert.Contains("Buy Starter Pack for $0.99?", texts);
        Assert.Contains("No money is charged: this is a sample store.", texts);

        var button = dialog.Open.FindAllInChildren<Button>().Single(b => b.SceneObject.Name == pressed);
        button.OnClick.Invoke();
        engine.Step();
        Assert.Equal(expected, answer);
        Assert.Null(dialog.Open);
    }
}
