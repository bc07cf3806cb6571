/*
 * Makes the three row templates that DebugMenuLayout copies for its entries. Each method takes the
 * shared base from Entry, adds its view and input component, and hands the view the parts it
 * drives. Labels start empty because SetModel fills them on each copy.
 */
using System.Numerics;
using Galvor.Controls.Layout;
using Tumbli.Engine.Core;
using Tumbli.Engine.Mathematics;
using static EduTumbli.GameCore.DebugMenu.DebugMenuParts;

namespace EduTumbli.GameCore.DebugMenu;

/// <summary>The templates of the debug panel's entries: a blue button, a light text row, and a row with a switch.</summary>
public static class DebugMenuViewTemplates
{
    /// <summary>One entry's size in reference pixels.</summary>
    public static readonly Vector2 EntrySize = new(700f, 96f);

    public static ButtonDebugLayoutElementView Button(EngineHost host)
    {
        var root = Entry(host, "ButtonEntry", DebugMenuParts.Button);
        var view = root.AddComponent<ButtonDebugLayoutElementView>();
        view.Button = root.AddComponent<LayoutRectPointerEvents>();
        // The label is 700 - 60 = 640 wide, 30 clear on each side; passing a width also makes long
        // text wrap and truncate.
        view.ButtonText = Label(host, root.Transform, string.Empty, 38f, Color.White, width: EntrySize.X - 60f);
        return view;
    }

    public static TextDebugLayoutElementView Text(EngineHost host)
    {
        var root = Entry(host, "TextEntry", Row);
        var view = root.AddComponent<TextDebugLayoutElementView>();
        view.Button = root.AddComponent<LayoutRectPointerEvents>();
        view.LabelText = Label(host, root.Transform, string.Empty, 32f, Ink, width: EntrySize.X - 60f);
        return view;
    }

    public static ToggleDebugLayoutElementView Toggle(EngineHost host)
    {
        var root = Entry(host, "ToggleEntry", Row);
        var view = root.AddComponent<ToggleDebugLayoutElementView>();
        var toggle = root.AddComponent<LayoutToggle>();
        var look = root.AddComponent<DebugToggleLook>();
        // Both pictures share one place, 150 wide and centred at 255, so they span 180 to 330 in a
        // row that ends at 350.
        look.On = Picture(host, root.Transform, "On", ToggleOn, 150f, new Vector2(255f, 0f)).SceneObject;
        look.Off = Picture(host, root.Transform, "Off", ToggleOff, 150f, new Vector2(255f, 0f)).SceneObject;
        // Sets the look to off, so the template does not show both pictures at once.
        look.SetValue(false, true);
        toggle.Animator = look;
        view.LayoutToggle = toggle;
        // The header is 440 wide and centred at -90, from -310 to 130, which keeps it 50 clear of
        // the switch.
        view.HeaderText = Label(host, root.Transform, string.Empty, 34f, Ink, new Vector2(-90f, 0f), EntrySize.X - 260f, Tumbli.Engine.Text.TextAlignment.MiddleLeft);
        return view;
    }

    private static SceneObject Entry(EngineHost host, string name, string background)
    {
        var root = host.CreateTemplate(name);
        // Anchored to the top centre of its parent, from which DebugMenuLayout counts its negative
        // row positions.
        Rect(root, EntrySize, new Vector2(0.5f, 1f));
        Sliced(host, root.Transform, background, 32f);
        return root;
    }
}
