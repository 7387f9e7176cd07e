using Mosslark.Engine.Scene;
using Mosslark.Engine.Ui;
using Mosslark.Game.Tests.Classic;
using Mosslark.Game.Tests.Daily;
using Mosslark.Game.Tests.Speed;
using Mosslark.Game.Tests.Support;
using static Mosslark.Game.Tests.Screens.ScreenFixtures;

namespace Mosslark.Game.Tests.Screens;

public class ScreenLayoutTests
{
    private const float Target = 44f;

    private static readonly Dictionary<string, Action<GameHarness>> Scenes = new()
    {
        ["lobby"] = _ => { },
        ["lobby settings"] = g => g.Press("BtLobbySetting"),
        ["lobby statistics"] = g => g.Press("BtLobbyHistory"),
        ["past days, none yet"] = g => g.OpenPastDays(),
        ["past days"] = g => { g.Clock.SetLocal(DailyPlay.NoonOf(30)); g.OpenPastDays(); g.Press("BtPastOlder"); },
        ["classic 4"] = g => Classic(g, 0),
        ["classic 5"] = g => Classic(g, 1),
        ["classic 6"] = g => Classic(g, 2),
        ["classic 7"] = g => Classic(g, 3),
        ["classic settings"] = g => { Classic(g, 1); g.Press("GameBtSetting"); },
        ["classic settings, hard mode held"] = g => { Classic(g, 1); ClassicPlay.Controller.wordTarget = "crane"; g.Guess("cramp"); g.Press("GameBtSetting"); },
        ["classic statistics"] = g => { Classic(g, 1); g.Press("GameBtHistory"); },
        ["how to play"] = g => { Classic(g, 1); g.Press("GameBtHowToPlay"); },
        ["classic end"] = g => { Classic(g, 1); ClassicPlay.Controller.wordTarget = "crane"; g.Guess("crane"); },
        ["rate prompt"] = g => { Classic(g, 1); Shell.objRate!.SetActive(true); g.Step(); },
        ["daily"] = g => g.OpenDaily(),
        ["daily end"] = g => { g.OpenDaily(); g.Guess(ClassicPlay.Controller.wordTarget); },
        ["speed lobby"] = g => g.OpenSpeed(),
        ["speed 4"] = g => g.StartSpeed(0),
        ["speed 7"] = g => g.StartSpeed(3),
        ["speed tutorial"] = g => { g.StartSpeed(1); g.Press("BtSpeedTut"); },
        ["speed out of time"] = g => { g.StartSpeed(1); g.Advance(120); },
        ["speed end"] = g => { g.StartSpeed(1); g.Advance(120); g.Press("BtSpeedNo"); },
    };

    public static TheoryData<string> SceneNames() => [.. Scenes.Keys];

    private static void Classic(GameHarness game, int mode)
    {
        game.OpenClassic();
        if (mode != 1)
        {
            game.Press("GameBtSetting");
            game.PressIn(Shell.objSetting!, $"Mode{mode + 4}");
        }
    }

    [Theory]
    [MemberData(nameof(SceneNames))]
    public void EveryControlIsBigEnoughToHitAndEveryTextStaysInsideItsPanel(string scene)
    {
        // A best score that has unlocked every speed length.
        using var game = ClassicPlay.Boot(StoreWithRecord(r => r.bestSpeedModeWord4 = 100));
        Scenes[scene](game);
        game.Step();

        var controls = game.Runtime.focus.Reachable();
        Assert.NotEmpty(controls);
        foreach (var control in controls)
        {
            var area = Layout.Of(control.gameObject);
            Assert.True(area.Width >= Target - 0.01f && area.Height >= Target - 0.01f, $"{scene}: {control.gameObject.name} is {area.Width:0}×{area.Height:0}");
            AssertInside(scene, control.gameObject, area, Layout.Root);
        }

        var texts = new List<Text>();
        game.Runtime.root.CollectComponents(texts, activeOnly: true);
        foreach (var text in texts.Where(t => t.isActiveAndEnabled && t.text.Length > 0))
        {
            var area = Layout.Of(text.gameObject);
            var card = Ancestor(text.gameObject, "Card");
            AssertInside(scene, text.gameObject, area, card != null ? Layout.Of(card) : Layout.Root);
        }
    }

    private static Node? Ancestor(Node node, string name)
    {
        for (var n = node.Parent; n != null; n = n.Parent)
        {
            if (n.name == name)
            {
                return n;
            }
            if (n.GetComponent<ScrollView>() != null)
            {
                // A scrolled list clips its rows; they need only lie inside the list.
                return null;
            }
        }
        return null;
    }

    private static void AssertInside(string scene, Node node, Layout area, Layout bounds)
    {
        const float slack = 0.5f;
        var inside = area.X >= bounds.X - slack && area.Y >= bounds.Y - slack
            && area.X + area.Width <= bounds.X + bounds.Width + slack && area.Y + area.Height <= bounds.Y + bounds.Height + slack;
        Assert.True(inside, $"{scene}: {node.name} ({area.X:0},{area.Y:0} {area.Width:0}×{area.Height:0}) leaves ({bounds.X:0},{bounds.Y:0} {bounds.Width:0}×{bounds.Height:0})");
    }

    private static IEnumerable<Node> Tree(Node node) => node.Children.SelectMany(Tree).Prepend(node);

    /// <summary>A screen goes back with the arrow; the cross only closes a panel's card.</summary>
    [Fact]
    public void EveryScreenGoesBackWithTheSameArrowAndOnlyPanelsCloseWithACross()
    {
        using var game = new GameHarness().Boot();
        static string Label(Node button) => button.Children.Count > 0 && button.Children[0].GetComponent<Text>() is { } text ? text.text : "";

        foreach (var back in new[] { "GameBtBack", "BtSpeedClose", "BtSpeedBack" })
        {
            Assert.Equal("←", Label(game.Node(back)));
        }
        var crosses = Tree(game.Runtime.root).Where(n => n.GetComponent<Button>() != null && Label(n) == "✕").ToList();
        Assert.NotEmpty(crosses);
        Assert.All(crosses, cross => Assert.Equal("Card", cross.Parent!.name));
    }
}
