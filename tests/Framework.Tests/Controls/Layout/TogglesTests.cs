/*
 * Drives toggles, toggle groups, their animators and text fields on a headless layout stage.
 * Toggle creates a toggle whose change and click handlers append to the shared _events list, so a
 * test can check both which events came and in what order. Group makes three such toggles, named
 * by index, and starts the stage itself; the other tests build their objects first and call Start
 * afterwards. Most group tests click by calling the toggle's handler directly, while the tap tests
 * go through a scripted pointer and need frames to run.
 */
using System.Numerics;
using Galvor.Controls.Layout;
using Galvor.Controls.Texts;
using Tumbli.Engine.Events;
using Tumbli.Engine.Input;
using Tumbli.Engine.Mathematics;
using Tumbli.Engine.Rendering;
using Tumbli.Engine.Text;

namespace Galvor.Framework.Tests.Controls.Layout;

/// <summary>Toggles alone and in groups, their animators, and the text box.</summary>
public sealed class TogglesTests : IDisposable
{
    private readonly LayoutStage _stage = new();
    /// <summary>
    /// Shared by the handlers that Toggle attaches; entries look like "1 changed True" or "1
    /// click", in the order raised.
    /// </summary>
    private readonly List<string> _events = [];

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void A_click_in_a_group_turns_the_toggle_on_and_the_others_off_without_their_events()
    {
        var (group, toggles) = Group(allowSwitchOff: false);
        // SetValue raises no event, so the log holds only what the click causes. Toggle 0 is then
        // turned off by the group without an entry of its own.
        toggles[0].SetValue(true, true);

        Click(toggles[1]);

        Assert.Equal([false, true, false], toggles.Select(t => t.Value));
        Assert.Equal(["1 changed True", "1 click"], _events);
        Assert.Equal(3, group.Toggles.Count);
    }

    [Fact]
    public void Clicking_the_only_toggle_on_does_nothing_when_it_may_not_be_switched_off()
    {
        var (_, toggles) = Group(allowSwitchOff: false);
        toggles[1].SetValue(true, true);

        Click(toggles[1]);

        Assert.True(toggles[1].Value);
        // Not even the click event is raised when the group refuses the change.
        Assert.Empty(_events);
    }

    [Fact]
    public void With_switching_off_allowed_a_click_turns_it_off_and_the_group_still_clears_the_others()
    {
        var (_, toggles) = Group(allowSwitchOff: true);
        // SetValue does not go through the group, so two toggles can be on at once here. The click
        // then turns toggle 1 off and the group clears toggle 0 silently.
        toggles[0].SetValue(true, true);
        toggles[1].SetValue(true, true);

        Click(toggles[1]);

        Assert.Equal([false, false, false], toggles.Select(t => t.Value));
        Assert.Equal(["1 changed False", "1 click"], _events);
    }

    [Fact]
    public void Setting_the_value_from_code_raises_and_notifies_while_set_value_only_shows_it()
    {
        var (_, toggles) = Group(allowSwitchOff: true);
        // The colours only tell the sprites apart for a reader; the assertion below compares
        // references.
        var (off, on) = (Sprite(Color.Black), Sprite(Color.White));
        var animator = toggles[0].SceneObject.AddComponent<LayoutToggleScaleAndSpriteSwapAnimator>();
        animator.Target = toggles[0].SceneObject.AddComponent<SpriteRenderer>();
        (animator.OffSprite, animator.OnSprite) = (off, on);
        toggles[0].Animator = animator;
        toggles[2].SetValue(true, true);

        toggles[0].SetValue(true, true);
        Assert.Empty(_events);
        Assert.Same(on, animator.Target.Sprite);
        Assert.True(toggles[2].Value);
        // Frames are run to show that the instant change started no scale animation.
        _stage.Steps(3);
        Assert.Equal(Vector3.One, toggles[0].Transform.LocalScale);

        // The value is already true from SetValue, yet the setter still raises the change, clears
        // toggle 2 and starts the animation. An early return on an equal value would break this.
        toggles[0].Value = true;
        _stage.Steps(3);
        Assert.Equal(["0 changed True"], _events);
        Assert.False(toggles[2].Value);
        Assert.True(toggles[0].Transform.LocalScale.X > 1f);
    }

    [Fact]
    public void A_disabled_member_is_not_switched_off_by_the_group()
    {
        var (_, toggles) = Group(allowSwitchOff: false);
        toggles[2].SetValue(true, true);
        // The group passes over a disabled member when it clears the others, so this toggle keeps
        // its value.
        toggles[2].Enabled = false;

        Click(toggles[0]);

        Assert.True(toggles[2].Value);
    }

    [Fact]
    public void The_translate_animator_moves_the_knob_to_the_end_marker_and_jumps_when_instant()
    {
        var toggle = Toggle("Switch", null);
        var knob = _stage.Host.CreateObject("Knob", _stage.Root.Transform);
        var start = _stage.Host.CreateObject("Start", _stage.Root.Transform);
        var end = _stage.Host.CreateObject("End", _stage.Root.Transform);
        end.Transform.Position = new Vector3(2f, 0f, 0f);
        var animator = toggle.SceneObject.AddComponent<LayoutToggleTranslateAnimator>();
        (animator.Target, animator.StartPosition, animator.EndPosition) = (knob.Transform, start.Transform, end.Transform);
        toggle.Animator = animator;
        _stage.Start();

        toggle.SetValue(true, instant: true);
        // Even an instant change is checked after a frame has run.
        _stage.Step();
        Near.Equal(end.Transform.Position, knob.Transform.Position);

        toggle.Value = false;
        _stage.Steps(3);
        // Three frames are 0.05 s, when the knob must have left x = 2 without reaching x = 0.
        // Twenty more frames are enough for it to arrive.
        Assert.InRange(knob.Transform.Position.X, 0.01f, 1.99f);
        _stage.Steps(20);
        Near.Equal(Vector3.Zero, knob.Transform.Position);
    }

    [Fact]
    public void A_toggle_tapped_through_the_layout_flips_and_reports_the_change_before_the_click()
    {
        var pointer = _stage.UsePointer();
        var toggle = Toggle("Sound", null);
        _stage.Start();

        // The 100 × 100 box is centred on the world origin, so the press at that point's screen
        // position hits it. The following frames play the press, the wait and the release.
        pointer.Down(_stage.ScreenOf(Vector3.Zero)).Wait().Up();
        _stage.Steps(3);

        Assert.True(toggle.Value);
        Assert.Equal(["Sound changed True", "Sound click"], _events);
    }

    [Fact]
    public void A_text_box_takes_the_keyboard_on_a_tap_and_reports_every_change()
    {
        var pointer = _stage.UsePointer();
        var keys = new ScriptedKeyboardSource();
        KeyboardInput.Of(_stage.Host).Source = keys;
        var box = _stage.Box("Email", new Vector2(600f, 100f)).SceneObject;
        box.AddComponent<TextRenderer>();
        var field = box.AddComponent<TextInputField>();
        var input = box.AddComponent<LayoutRectInputField>();
        var seen = new List<string>();
        input.ValueChanged += seen.Add;
        _stage.Start();
        input.Text = "ма";

        keys.Type("x");
        _stage.Step();
        // Covers two cases at once: text set from code raises no change, and a key typed before
        // the box has focus is ignored.
        Assert.Empty(seen);

        pointer.Down(_stage.ScreenOf(Vector3.Zero)).Wait().Up();
        _stage.Steps(2);
        // Starting from "ма", the keys give "маша", then "маш", then "машй", all within one
        // frame's input.
        keys.Type("ша").Backspace().Type("й");
        _stage.Step();
        keys.Enter();
        _stage.Step();

        Assert.Equal("машй", input.Text);
        Assert.Equal("машй", seen[^1]);
        // Enter gives up the focus, and the renderer then shows the bare text with no caret after
        // it.
        Assert.False(field.IsFocused);
        Assert.Equal("машй", box.GetComponent<TextRenderer>()!.Text);
        Assert.True(box.GetComponent<TextRenderer>()!.WordWrap);
    }

    [Fact]
    public void A_password_box_shows_one_mask_per_character_and_one_box_has_the_keyboard_at_a_time()
    {
        var keys = new ScriptedKeyboardSource();
        KeyboardInput.Of(_stage.Host).Source = keys;
        var first = Field("First");
        var second = Field("Second");
        second.ContentType = TextInputContentType.Password;
        _stage.Start();

        first.ActivateInputField();
        // Activating the second field takes the keyboard from the first, so the typed characters
        // reach only the second.
        second.ActivateInputField();
        keys.Type("ёж");
        _stage.Step();

        Assert.Equal("", first.Text);
        Assert.Equal("ёж", second.Text);
        // Masking affects only what is drawn: Text keeps the real characters, while the renderer
        // gets one asterisk for each and the caret.
        Assert.Equal("**" + TextInputField.Caret, second.TextComponent!.Text);
    }

    private TextInputField Field(string name)
    {
        var o = _stage.Host.CreateObject(name, _stage.Root.Transform);
        // The renderer is put on the same object because the field is never handed one, yet the
        // password test reads it through TextComponent.
        o.AddComponent<TextRenderer>();
        return o.AddComponent<TextInputField>();
    }

    private static Sprite Sprite(Color colour)
    {
        var texture = new Texture2D(4, 4);
        texture.Fill(colour.ToColor32());
        // The full name is needed because this method is itself called Sprite and would hide the
        // type in a plain Sprite.Create.
        return Tumbli.Engine.Rendering.Sprite.Create(texture);
    }

    /// <summary>
    /// Skips the raycast and the event system, so the group tests need no pointer and no extra
    /// frame.
    /// </summary>
    private void Click(LayoutToggle toggle) => toggle.OnPointerClick(new PointerEventData());

    private (LayoutToggleGroup Group, LayoutToggle[] Toggles) Group(bool allowSwitchOff)
    {
        var group = _stage.Host.CreateObject("Group", _stage.Root.Transform).AddComponent<LayoutToggleGroup>();
        group.AllowSwitchOff = allowSwitchOff;
        // ToArray creates the toggles once, before Start; a lazy sequence would create new ones at
        // each enumeration.
        var toggles = Enumerable.Range(0, 3).Select(i => Toggle(i.ToString(System.Globalization.CultureInfo.InvariantCulture), group, i)).ToArray();
        _stage.Start();
        return (group, toggles);
    }

    private LayoutToggle Toggle(string name, LayoutToggleGroup? group, int index = 0)
    {
        // Toggles are 100 pixels wide and 200 apart, so neighbours do not overlap.
        var rect = _stage.Box(name, new Vector2(100f, 100f), alignPosition: new Vector3(200f * index, 0f, 0f));
        var toggle = rect.SceneObject.AddComponent<LayoutToggle>();
        toggle.ToggleGroup = group;
        toggle.ValueChanged += v => _events.Add($"{name} changed {v}");
        toggle.Click += _ => _events.Add($"{name} click");
        return toggle;
    }
}
