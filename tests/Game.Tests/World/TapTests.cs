/*
 * Sends scripted presses through the pointer router on a running farm and checks which object, if
 * any, answers. Each test aims the camera so that a chosen world point lies under the pointer,
 * starts listening for OnClickObject, and then presses. Listening must begin before the press,
 * because the announcements are collected as they are raised.
 */
using System.Numerics;
using Farmstead.Game.Framework;
using Farmstead.Game.State;
using Farmstead.Game.World;

namespace Farmstead.Game.Tests.World;

/// <summary>Taps on the farm's objects through the pointer router: which object hears it, and what is a tap at all.</summary>
public sealed class TapTests : FarmHostTest
{
    /// <summary>
    /// The screen point under which LookAt brings its target.
    /// </summary>
    private static readonly Vector2 Centre = new(640, 360);

    /// <summary>
    /// Messages of type 0 and arguments of other classes are dropped, so an empty result means that
    /// no object was announced.
    /// </summary>
    private List<MessageObject> Announced(List<object?> heard) => heard.OfType<MessageObject>().Where(m => m.type != 0).ToList();

    [Fact]
    public void A_tap_where_a_tree_stands_in_front_of_the_barn_reaches_the_tree()
    {
        StartFarm();
        // This point lies inside both the barn's outline and the tree's, which stands lower on the screen.
        var overlap = new Vector3(-1.2f, 0.05f, 0);
        // Makes sure that two outlines really overlap here; otherwise the tree could win without
        // any contest.
        Assert.True(Host.Physics.OverlapPointAll(new Vector2(overlap.X, overlap.Y)).Count >= 2);
        LookAt(overlap);
        var heard = Listen(EventID.OnClickObject);

        Tap(Centre);

        var msg = Assert.Single(Announced(heard));
        Assert.Equal((ObjectMouseDown.Garbage, "tree_3"), (msg.type, msg.name));
        Assert.Equal("tree_3", Util.objClick?.Name);
    }

    [Fact]
    public void A_tap_on_the_barn_alone_announces_the_barn_raised_for_the_camera()
    {
        StartFarm();
        var barn = Farm.Fixed["Storage"];
        var point = barn.Transform.Position + new Vector3(1.95f, 1.5f, 0);
        LookAt(point);
        var heard = Listen(EventID.OnClickObject);

        Tap(Centre);

        var msg = Assert.Single(Announced(heard));
        Assert.Equal(ObjectMouseDown.Storage, msg.type);
        // The message carries the barn's position raised by 1.5, not the point that was tapped, so
        // the sideways 1.95 is absent.
        Assert.Equal(barn.Transform.Position + new Vector3(0, 1.5f, 0), msg.pos);
        Assert.Equal(-1, msg.idMap);
    }

    [Theory]
    [InlineData(0.1f, true)]
    [InlineData(0.3f, false)]
    public void Only_a_short_press_is_a_tap(float seconds, bool tap)
    {
        StartFarm();
        var silo = Farm.Fixed["Silo"];
        // High on the silo, above the bakery standing in front of it.
        LookAt(silo.Transform.Position + new Vector3(1.3f, 2.7f, 0));
        var heard = Listen(EventID.OnClickObject);

        Hold(Centre, seconds);

        Assert.Equal(tap ? 1 : 0, Announced(heard).Count(m => m.type == ObjectMouseDown.Silo));
    }

    [Fact]
    public void A_press_that_drags_the_camera_is_not_a_tap()
    {
        StartFarm();
        var silo = Farm.Fixed["Silo"];
        LookAt(silo.Transform.Position + new Vector3(1.3f, 2.7f, 0));
        var heard = Listen(EventID.OnClickObject);
        var input = Backend.ScriptedInput;

        input.PointerDown(Centre.X, Centre.Y);
        Host.Frame(1f / 60f);
        input.MoveTo(Centre + new Vector2(60, 0));
        Host.Frame(1f / 60f);
        // The pointer travels 120 pixels in a few frames. The press is therefore short enough for
        // a tap, and only the movement can rule it out.
        input.MoveTo(Centre + new Vector2(120, 0));
        Host.Frame(1f / 60f);
        input.PointerUp();
        Host.Frame(1f / 60f);

        Assert.Empty(Announced(heard));
    }

    [Fact]
    public void Taps_in_the_screen_edge_bands_are_ignored()
    {
        StartFarm();
        var house = Farm.Fixed["MainHouse"];
        var point = house.Transform.Position + new Vector3(1.95f, 1.5f, 0);
        Farm.Camera.OrthographicSize = 3f;
        LookAt(point);
        // Put the house under the pointer near the left edge instead of the middle.
        var edge = new Vector2(60, 360);
        var ppu = Farm.Camera.View.PixelsPerUnit;
        // Moving the view right shifts the house left on the screen. The distance of 640 - 60 =
        // 580 pixels is divided by pixels per unit to get world units.
        LookAt(point + new Vector3((640 - edge.X) / ppu, 0, 0));
        var under = Farm.Camera.ScreenToWorldPoint(edge);
        // Confirms that the house is under the pointer, since a tap on empty ground would also
        // announce nothing.
        Assert.Same(house, Host.Physics.OverlapPoint(new Vector2(under.X, under.Y))?.GameObject);
        var heard = Listen(EventID.OnClickObject);

        Tap(edge);

        Assert.Empty(Announced(heard));
    }

    [Fact]
    public void On_a_friends_farm_nothing_answers_a_tap_or_a_long_press()
    {
        StartFarm();
        // Set after the start, so the farm is complete and only this flag can silence the input.
        GameData.isPlayerShow = false;
        var bakery = BuildingOf(4)!;
        LookAt(bakery.CentrePosition + new Vector3(0, 0.6f, 0));
        var heard = Listen(EventID.OnClickObject);

        Tap(Centre);
        Hold(Centre, 1f);

        Assert.Empty(Announced(heard));
        // The long press must not even begin the pick-up of the bakery, which also has to stay
        // placed.
        Assert.Null(Farm.Effects.uiUpMoveInit);
        Assert.True(bakery.placed);
    }
}
