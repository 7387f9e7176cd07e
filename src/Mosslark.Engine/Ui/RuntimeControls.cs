using Mosslark.Engine.Input;
using Mosslark.Engine.Scene;

namespace Mosslark.Engine.Ui;

/// <summary>The runtime's input, focus and panels: the widgets' part of it, kept per runtime.</summary>
public static class RuntimeControls
{
    // The analyzer takes an extension block for a nested type (dotnet/sdk#51681).
#pragma warning disable CA1034
    extension(Runtime runtime)
    {
        /// <summary>Keyboard focus over the controls on screen; keys reach it before the key handlers.</summary>
        public FocusNavigator focus => runtime.Controls().focus;

        /// <summary>The panels shown now, over the screens.</summary>
        public OpenPanels panels => runtime.Controls().panels;

        /// <summary>What the player last played with; the keyboard until anything is used.</summary>
        public InputDevice lastDevice => runtime.Controls().lastDevice;

        /// <summary>One thing the player did, handled now; returns true when something took it.</summary>
        public bool Handle(InputEvent e)
        {
            runtime.RunHere();
            var controls = runtime.Controls();
            if (controls.lastDevice != e.Device)
            {
                controls.lastDevice = e.Device;
                runtime.MarkChanged();
            }
            runtime.EnsureLayout();
            var taken = controls.input.Handle(e);
            controls.focus.FollowChanges();
            return taken;
        }

        /// <summary>A gamepad's action: moves or presses the focus, or stands for the key it means.</summary>
        public bool Pad(PadAction action) => runtime.Handle(InputEvent.ForPad(action));

        /// <summary>A pointer press at canvas coordinates: the topmost shown, interactable control under it is pressed.</summary>
        public bool Click(float canvasX, float canvasY) => runtime.Handle(InputEvent.ForPress(canvasX, canvasY));

        /// <summary>A key press: offered to the focus, then to shown key handlers from the topmost down until one takes it.</summary>
        public bool Key(KeyInput key) => runtime.Handle(InputEvent.ForKey(key));

        /// <summary>The topmost control under the point, or null when a blocking surface or nothing is there.</summary>
        public Selectable? HitTest(float canvasX, float canvasY)
        {
            runtime.EnsureLayout();
            return HitTester.ControlAt(runtime.root, canvasX, canvasY);
        }

        private Controls Controls() => runtime.Part(static made => new Controls(made));
    }
#pragma warning restore CA1034
}
