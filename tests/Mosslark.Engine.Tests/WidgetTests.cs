/*
 * Exercises widgets and input routing in a headless host: button hits, scrolled and scaled layout,
 * toggles, key delivery, image fill and colour contrast. Most tests build a small node tree, send
 * input through the runtime or set a property, and compare what the listeners recorded, order
 * included. Position in the tree matters, because a later sibling or a child lies on top and is
 * offered input first.
 */
using Mosslark.Engine.Hosting;
using Mosslark.Engine.Input;
using Mosslark.Engine.Scene;
using Mosslark.Engine.Ui;

namespace Mosslark.Engine.Tests;

public class WidgetTests
{
    [Fact]
    public void APressReachesTheTopmostShownInteractableButton()
    {
        var host = new HeadlessHost();
        var root = host.Runtime.CreateNode("screen").SetRect(0, 0, 540, 1080);
        var presses = new List<string>();
        Button Make(string name, Node parent, float x, float y)
        {
            var button = parent.CreateChild(name).SetRect(x, y, 100, 100).AddComponent<Button>();
            button.AddListener(() => presses.Add(name));
            return button;
        }
        // The buttons overlap from 50 to 100 on both axes, so (75, 75) lies in both and (10, 10)
        // only in the first.
        Make("below", root, 0, 0);
        var above = Make("above", root, 50, 50);
        Assert.True(host.Runtime.Click(75, 75));
        Assert.True(host.Runtime.Click(10, 10));
        above.interactable = false;
        // A button that is not interactable still blocks the click, so the one below it is not
        // pressed.
        Assert.False(host.Runtime.Click(75, 75));
        var panel = root.CreateChild("panel").SetRect(0, 0, 540, 1080).AddComponent<Image>();
        // An image that is a raycast target stops clicks even without a button, and this one
        // covers the whole screen.
        panel.raycastTarget = true;
        Assert.False(host.Runtime.Click(10, 10));
        Assert.Equal(["above", "below"], presses);
    }

    [Fact]
    public void ScaledAndScrolledChildrenAreHitWhereTheyAreDrawn()
    {
        var host = new HeadlessHost();
        var view = host.Runtime.CreateNode("view").SetRect(100, 100, 200, 200);
        var scroll = view.AddComponent<ScrollView>();
        var content = view.CreateChild("content").SetRect(0, 0, 200, 600);
        var pressed = 0;
        content.CreateChild("b").SetRect(0, 300, 200, 50).AddComponent<Button>().AddListener(() => pressed++);
        // The button starts at y 100 + 300 = 400, so 420 is inside it, but the view ends at 300
        // and cuts it off.
        Assert.False(host.Runtime.Click(150, 420));
        // Scrolling by 250 moves the button's top to 400 - 250 = 150, which puts y 160 inside both
        // the button and the view.
        scroll.scrollOffset = 250;
        Assert.True(host.Runtime.Click(150, 160));
        Assert.Equal(1, pressed);

        var scaled = host.Runtime.CreateNode("scaled").SetRect(0, 0, 100, 100);
        scaled.Scale = 0.5f;
        // Scaling keeps the centre in place: the side shrinks from 100 to 50, and the corner moves
        // in by (100 - 50) / 2 = 25.
        Assert.Equal(new Layout(25, 25, 50, 50, 0.5f), Layout.Of(scaled));
    }

    [Fact]
    public void SwitchesRunTheirHandlerOnlyOnAChangeAndAGroupKeepsOneOn()
    {
        var host = new HeadlessHost();
        var group = new ToggleGroup();
        var log = new List<string>();
        var toggles = Enumerable.Range(0, 3).Select(i =>
        {
            var toggle = host.Runtime.CreateNode($"t{i}").AddComponent<Toggle>();
            toggle.group = group;
            toggle.AddListener(on => log.Add($"{i}:{on}"));
            return toggle;
        }).ToArray();
        toggles[0].isOn = true;
        toggles[0].isOn = true;
        // The group turns toggle 0 off before toggle 2 reports that it is on. The second press
        // changes nothing, since it would leave the group with none on.
        toggles[2].Press();
        toggles[2].Press();
        Assert.Equal(["0:True", "0:False", "2:True"], log);
        Assert.Equal([false, false, true], toggles.Select(t => t.isOn));
    }

    [Fact]
    public void KeysGoToTheTopmostShownHandlerFirst()
    {
        var host = new HeadlessHost();
        var screen = host.Runtime.CreateNode("screen");
        var board = screen.AddComponent<KeyRecorder>();
        var panel = screen.CreateChild("panel");
        var top = panel.AddComponent<KeyRecorder>();
        // The upper handler sees each key first but takes only Escape, so Q goes on to the board.
        top.Takes = k => k.Code == KeyCode.Escape;
        host.Runtime.Key(KeyInput.Of(KeyCode.Escape));
        host.Runtime.Key(KeyInput.ForLetter('Q'));
        panel.SetActive(false);
        host.Runtime.Key(KeyInput.Of(KeyCode.Escape));
        Assert.Equal([KeyCode.Escape, KeyCode.Letter], top.Seen.Select(k => k.Code));
        // The board gets Escape only once the panel is hidden. The Q sent as a capital equals a
        // small q, so letter keys ignore case.
        Assert.Equal([KeyInput.ForLetter('q'), KeyInput.Of(KeyCode.Escape)], board.Seen);
    }

    [Fact]
    public void FillAmountIsHeldToItsRangeAndChangesMarkTheTree()
    {
        var host = new HeadlessHost();
        var image = host.Runtime.CreateNode("i").AddComponent<Image>();
        var before = host.Runtime.Version;
        image.fillAmount = 1.7f;
        Assert.Equal(1f, image.fillAmount);
        image.fillAmount = -3f;
        Assert.Equal(0f, image.fillAmount);
        Assert.True(host.Runtime.Version > before);
        var settled = host.Runtime.Version;
        // Assigning the value already held must not raise the version.
        image.fillAmount = 0f;
        Assert.Equal(settled, host.Runtime.Version);
    }

    [Fact]
    public void ContrastRatioMatchesKnownValues()
    {
        // The last argument is the number of decimal places compared. Black on white gives (1 +
        // 0.05) / (0 + 0.05) = 21.
        Assert.Equal(21.0, Color.ContrastRatio(Color.black, Color.white), 2);
        Assert.Equal(1.0, Color.ContrastRatio(Color.Hex("#777777"), Color.Hex("#777777")), 2);
        Assert.Equal(4.48, Color.ContrastRatio(Color.Hex("#777777"), Color.white), 2);
    }

    private sealed class KeyRecorder : Component, IKeyHandler
    {
        public List<KeyInput> Seen { get; } = [];

        public Func<KeyInput, bool> Takes { get; set; } = _ => true;

        /// <summary>
        /// The key is recorded before the decision, so Seen also holds keys that were passed on.
        /// Returning true keeps the key from the handlers below.
        /// </summary>
        public bool OnKey(KeyInput key)
        {
            Seen.Add(key);
            return Takes(key);
        }
    }
}
