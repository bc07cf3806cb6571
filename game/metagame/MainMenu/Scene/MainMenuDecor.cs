/*
 * Fills the menu's background with decor objects under the given parent and attaches the
 * components that animate them. Build runs once through clouds, balloon, tree and flowers, making
 * each with Item and then setting its movement or scaling; afterwards the components work on their
 * own, as nothing is returned or kept.
 */
using System.Numerics;
using EduTumbli.GameCore.Shell;
using Galvor.Core;
using Tumbli.Engine.Core;

namespace EduTumbli.MetaGame.MainMenu;

/// <summary>
/// The meadow's living decor: drifting clouds, a bobbing balloon, a tree and flowers that pulse now and then.
/// The tree stands whole inside ±7.2 units across, what a 4:3 screen shows of the meadow.
/// </summary>
public static class MainMenuDecor
{
    public const string CloudPicture = "Pictures/ui/decor_cloud";
    public const string BalloonPicture = "Pictures/ui/decor_balloon";
    public const string TreePicture = "Pictures/ui/decor_tree";
    public const string FlowerPicture = "Pictures/ui/decor_flower";

    public static void Build(EngineHost host, Transform parent, int order)
    {
        ArgumentNullException.ThrowIfNull(host);
        foreach (var (name, position, pixels, drift) in new[]
        {
            ("CloudLeft", new Vector3(-4.6f, 3.9f, 0f), 300f, new Vector3(0.6f, 0f, 0f)),
            ("CloudRight", new Vector3(3.4f, 4.2f, 0f), 240f, new Vector3(-0.5f, 0f, 0f)),
        })
        {
            // The drifts have opposite signs, so the left cloud heads right from -4.6 towards -4.0
            // and the right one left from 3.4 towards 2.9.
            var cloud = Item(host, name, parent, position, CloudPicture, pixels, order);
            var move = cloud.AddComponent<SingleItemMove>();
            move.Offset = drift;
            move.Duration = new RangeFloat(4f, 6f);
            move.WaitRange = new RangeFloat(0.5f, 1.5f);
        }

        var balloon = Item(host, "Balloon", parent, new Vector3(7.9f, 1.2f, 0f), BalloonPicture, 200f, order);
        var bob = balloon.AddComponent<SingleItemMove>();
        bob.Offset = new Vector3(0f, 0.35f, 0f);
        bob.Duration = new RangeFloat(2f, 3f);

        // At 100 pixels a unit the tree is 2.6 wide, so its left edge is at -6.9, and near -6.97
        // at full scale, still inside -7.2.
        Item(host, "Tree", parent, new Vector3(-5.6f, -3.4f, 0f), TreePicture, 260f, order).AddComponent<DoubleScaleSingleItem>().TargetScale = new Vector3(1.05f, 1.05f, 1f);

        var flowers = host.CreateObject("Flowers", parent);
        var pulse = flowers.AddComponent<RandomItemScale>();
        // One component on the group serves all four flowers through this list, so a new flower
        // must be added here to pulse. They draw one order above the other decor.
        pulse.Targets =
        [
            Item(host, "Flower1", flowers.Transform, new Vector3(-3.8f, -4.2f, 0f), FlowerPicture, 150f, order + 1).Transform,
            Item(host, "Flower2", flowers.Transform, new Vector3(-0.4f, -4.4f, 0f), FlowerPicture, 130f, order + 1).Transform,
            Item(host, "Flower3", flowers.Transform, new Vector3(3.6f, -4.1f, 0f), FlowerPicture, 160f, order + 1).Transform,
            Item(host, "Flower4", flowers.Transform, new Vector3(6.2f, -4.3f, 0f), FlowerPicture, 120f, order + 1).Transform,
        ];
    }

    /// <summary>
    /// The picture is a child of the returned object, so moving or scaling that object leaves the
    /// picture's own sizing untouched.
    /// </summary>
    private static SceneObject Item(EngineHost host, string name, Transform parent, Vector3 position, string address, float pixels, int order)
    {
        var item = host.CreateObject(name, parent);
        item.Transform.LocalPosition = position;
        ShellViews.Picture(host, "Picture", item.Transform, address, pixels, order);
        return item;
    }
}
