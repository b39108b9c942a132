/*
 * Carries seeds and the sickle over fields by pointer input, stepped frames and collider contacts,
 * without calling OnTokenEnter. A test makes its fields, taps one with mmmActionTouch, then runs
 * Press, PointAt and Release in that order. Fields stand at x = 2 * id, so PointAt(0) reaches
 * field 0 and PointAt(2) reaches field 1.
 */
using Farmstead.Engine.Core;
using Farmstead.Engine.Drawing;
using Farmstead.Engine.Physics;
using Farmstead.Game.Framework;
using Farmstead.Game.State;
using Farmstead.Game.World;

namespace Farmstead.Game.Tests.Fields;

/// <summary>A drag token carried by the scripted pointer across field colliders: the trigger contact does the work.</summary>
public sealed class DragTokenTests : FieldHostTest
{
    /// <summary>
    /// Camera.Main must exist before Press or PointAt, which use it to turn world positions into
    /// screen positions.
    /// </summary>
    public DragTokenTests()
    {
        new GameObject("camera").AddComponent<Camera>().OrthographicSize = 5;
    }

    private LandController FieldWithCollider(int id)
    {
        var field = NewField(id);
        // Boxes 1.5 wide at a spacing of 2 leave gaps: field 0 spans -0.75 to 0.75 and field 1
        // spans 1.25 to 2.75.
        field.GameObject.AddComponent<BoxCollider2D>().Size = new System.Numerics.Vector2(1.5f, 1.5f);
        return field;
    }

    private void PointAt(float x)
    {
        var p = Camera.Main!.WorldToScreenPoint(new System.Numerics.Vector3(x, 0, 0));
        Backend.ScriptedInput.MoveTo(p.X, p.Y);
        // Gives the token frames to follow the pointer and the contact time to be reported.
        Host.Frames(3);
    }

    /// <summary>Presses far from the fields and makes the token under the pointer, as the panel does when a card is dragged.</summary>
    private ObjFollow Press(ProductDataAssetItem? seed)
    {
        var p = Camera.Main!.WorldToScreenPoint(new System.Numerics.Vector3(-4, 0, 0));
        Backend.ScriptedInput.PointerDown(p.X, p.Y);
        // The press is processed in a frame of its own, so the pointer is already down when the
        // token appears.
        Host.Frame(1f / 60f);
        var go = new GameObject("ObjFollow");
        // Starts the token under the pointer, left of field 0's edge at -0.75, so it touches
        // nothing before the first PointAt.
        go.Transform.Position = new System.Numerics.Vector3(-4, 0, 0);
        go.AddComponent<Rigidbody2D>();
        go.AddComponent<CircleCollider2D>().IsTrigger = true;
        var token = go.AddComponent<ObjFollow>();
        token.FillData(seed, ObjectMouseDown.Crops, null);
        Host.Frames(2);
        return token;
    }

    private void Release()
    {
        Backend.ScriptedInput.PointerUp();
        Host.Frames(3);
    }

    [Fact]
    public void A_seed_swept_from_the_tapped_field_over_its_neighbour_plants_both_and_pays_for_each()
    {
        StartPlayer().arrItem.Clear();
        SetStock(GameItemType.Gold, 20);
        var corn = Product("Corn");
        var tapped = FieldWithCollider(0);
        var neighbour = FieldWithCollider(1);
        // Stands at x = 6, beyond the sweep's end at 2.
        var untouched = FieldWithCollider(3);
        tapped.mmmActionTouch();

        var token = Press(corn);
        PointAt(0);
        PointAt(2);
        Release();

        Assert.Equal("Corn", GameData.Map!.mmmItem(0)!.mIDSeedNote);
        Assert.Equal("Corn", GameData.Map!.mmmItem(1)!.mIDSeedNote);
        Assert.True(untouched.isSeedNull());
        Assert.Equal(20 - 2 * corn.price, Stock(GameItemType.Gold));
        Assert.True(token.IsDestroyed || token.GameObject.IsDestroyed);
        Assert.False(ObjFollow.isTrigger);
        // The field still refers to the token after the release destroyed it, so a reader of
        // objFollow must expect a destroyed object.
        Assert.Same(token, tapped.objFollow);
    }

    [Fact]
    public void A_token_that_reaches_a_field_nobody_tapped_does_nothing()
    {
        StartPlayer().arrItem.Clear();
        SetStock(GameItemType.Gold, 20);
        var field = FieldWithCollider(1);

        Press(Product("Wheat"));
        PointAt(2);
        Release();

        Assert.True(field.isSeedNull());
        Assert.Equal(20, Stock(GameItemType.Gold));
        // An accepted harvest contact raises this event; its absence shows that the contact itself
        // was ignored, not just the planting.
        Assert.DoesNotContain(EventID.OnZoomCamera, RaisedIds);
    }

    [Fact]
    public void The_sickle_dragged_over_a_ripe_field_brings_the_crop_into_the_silo()
    {
        StartPlayer().arrItem.Clear();
        SetStock(GameItemType.Gold, 20);
        var wheat = Product("Wheat");
        var field = FieldWithCollider(0);
        field.Planting(wheat);
        // Moves exactly to the end second, which already counts as ripe.
        QuillSystem.mTimeSystem += wheat.mTimeProduct();
        field.mmmUIUpdate();
        field.mmmActionTouch();

        Press(null);
        PointAt(0);
        Release();

        Assert.Equal(wheat.cropYields, Stock(GameItemType.Wheat));
        Assert.True(field.isSeedNull());
    }
}
