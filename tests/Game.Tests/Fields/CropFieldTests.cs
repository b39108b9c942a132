/*
 * Checks the life of a crop field, from paying for a seed to emptying the ripe field into the
 * silo, by calling the field's methods directly. Every test starts with Player, which loads the
 * data hub and fixes gold, multipliers and clock; fields come after it, because binding one writes
 * into the loaded map. Growth is simulated by moving QuillSystem.mTimeSystem and then calling
 * mmmUIUpdate, which turns the time left into a picture and the ripe flag. Results are read from
 * four places that must agree: the stock, the map record's seed note, the timer child and the
 * events in Raised.
 */
using Farmstead.Engine.Core;
using Farmstead.Engine.Diagnostics;
using Farmstead.Game.Framework;
using Farmstead.Game.State;
using Farmstead.Game.World;

namespace Farmstead.Game.Tests.Fields;

public sealed class CropFieldTests : FieldHostTest
{
    /// <summary>
    /// Overrides the loaded state after StartPlayer has stepped its frame, so these values stay.
    /// The inventory is cleared before the gold is set; the other way round the gold would be lost
    /// too. The clock at 1000 makes saved end times predictable: a crop of 3 s ends at 1003.
    /// </summary>
    private PlayerInfo Player(int gold = 100)
    {
        var p = StartPlayer();
        GameData.GameConfig!.mMultiExp = 1f;
        GameData.GameConfig!.mMultiGold = 1f;
        p.arrItem.Clear();
        SetStock(GameItemType.Gold, gold);
        QuillSystem.mTimeSystem = 1000;
        return p;
    }

    /// <summary>
    /// Needs a field already bound by SetNewID or SetOldID, since the cage is dereferenced without
    /// a check.
    /// </summary>
    private static QuillDataFactoryCageChild Timer(LandController field) => field.mQuillDataFactoryCage!.mmmChild(0);

    [Fact]
    public void A_planted_seed_is_paid_once_and_its_end_time_is_saved()
    {
        Player(gold: 10);
        var wheat = Product("Wheat");
        var field = NewField(0);

        field.Planting(wheat);
        // The field is occupied now, so this call must change nothing: one price is taken and the
        // note stays Wheat.
        field.Planting(Product("Corn"));

        Assert.Equal(10 - wheat.price, Stock(GameItemType.Gold));
        Assert.Same(wheat, field.data);
        Assert.Equal("Wheat", GameData.Map!.mmmItem(0)!.mIDSeedNote);
        Assert.Equal("Wheat", Timer(field).mNameProduct);
        Assert.Equal(1000 + wheat.mTimeProduct(), Timer(field).mTimeEnd);
        // Comparing the whole list fixes the order, stage effect before put-in effect, and also
        // proves that the refused corn raised nothing.
        Assert.Equal(new[] { EventID.OnFxStagesCrops, EventID.OnFxPutIn }, RaisedIds);
        var putIn = Assert.IsType<MessageFx>(Raised[1].Message);
        Assert.Equal(TypePut.PutIn, putIn.typePut);
        Assert.Same(wheat, putIn.data);
    }

    [Fact]
    public void A_seed_the_player_cannot_pay_for_leaves_the_field_empty()
    {
        Player(gold: 1);
        var corn = Product("Corn");
        // Guards the setup: if corn cost 1 or less, the field would be planted and the refusal
        // never reached.
        Assert.True(corn.price > 1);
        var field = NewField(0);

        field.Planting(corn);

        Assert.Equal(1, Stock(GameItemType.Gold));
        Assert.Null(field.data);
        Assert.True(field.isSeedNull());
        Assert.Equal(0, Timer(field).mTimeEnd);
        Assert.Equal("toastNectp", Toast.mText);
        Assert.Equal(new[] { EventID.OnShowShopGold }, RaisedIds);

        // An empty field stays plantable once the player can pay; a kept seed would have blocked speed-ups and taps.
        SetStock(GameItemType.Gold, corn.price);
        field.Planting(corn);
        // Gold equal to the price is enough, so the affordability limit is inclusive and the stock
        // ends at exactly 0.
        Assert.Equal(0, Stock(GameItemType.Gold));
        Assert.Equal("Corn", GameData.Map!.mmmItem(0)!.mIDSeedNote);
    }

    [Fact]
    public void A_seed_dragged_over_a_ripe_field_does_nothing_and_costs_nothing()
    {
        Player(gold: 50);
        var field = NewField(0);
        field.Planting(Product("Wheat"));
        // Moving the clock alone does not ripen the crop; the update that follows compares it with
        // the saved end and sets isHarvest.
        QuillSystem.mTimeSystem += 10_000;
        field.mmmUIUpdate();
        Assert.True(field.isHarvest);
        // Clear the note to show the ripe state alone guards the field.
        GameData.Map!.mmmItem(0)!.mIDSeedNote = "";
        // Read after the wheat was paid for, so only the corn attempt is measured.
        var gold = Stock(GameItemType.Gold);

        field.Planting(Product("Corn"));

        Assert.Equal(gold, Stock(GameItemType.Gold));
        Assert.Equal("Wheat", field.data!.name);
    }

    [Theory]
    // A crop of 3 s: the first picture at 3 s left, the second at 2 and 1 s left, ripe once the end has passed.
    [InlineData(0, 1, false)]
    [InlineData(1, 2, false)]
    [InlineData(2, 2, false)]
    [InlineData(4, 3, true)]
    public void The_picture_follows_the_time_left(int secondsAfterPlanting, int stage, bool ripe)
    {
        Player();
        // Scales wheat's catalogue time to 3 s, which the assert below confirms. It has to be set
        // before planting, because the end time is stored at that moment: 1000 + 3 = 1003.
        GameData.GameConfig!.mMultiTime = 3f / Product("Wheat").time;
        var wheat = Product("Wheat");
        Assert.Equal(3, wheat.mTimeProduct());
        var field = NewField(0);
        field.Planting(wheat);

        QuillSystem.mTimeSystem += secondsAfterPlanting;
        field.mmmUIUpdate();

        Assert.Equal(stage, field.inStatus);
        Assert.Equal(ripe, field.isHarvest);
        // The default arm stands for stage 3 only, as inStatus was already compared with the
        // expected stage.
        var picture = stage switch { 1 => wheat.spStage1, 2 => wheat.spStage2, _ => wheat.spStage3 };
        Assert.Same(WorldIcons.Get(picture), field.plant!.Sprite);
    }

    /// <summary>
    /// Covers the boundary between the cases above: at 1003 the time left is exactly 0, and 0
    /// already counts as ripe.
    /// </summary>
    [Fact]
    public void A_crop_is_ripe_from_its_end_second_on()
    {
        Player();
        GameData.GameConfig!.mMultiTime = 3f / Product("Wheat").time;
        var field = NewField(0);
        field.Planting(Product("Wheat"));

        QuillSystem.mTimeSystem += 3;
        Assert.Equal(0, field.mQuillDataFactoryCage!.mmmTimeCount());
        field.mmmUIUpdate();
        Assert.True(field.isHarvest);
        Assert.Equal(3, field.inStatus);
    }

    [Fact]
    public void A_ripe_crop_goes_into_the_silo_with_its_yield_and_experience()
    {
        Player();
        var wheat = Product("Wheat");
        // A yield other than 1 is needed to tell the units asked for from the units stored.
        Assert.Equal(2, wheat.cropYields);
        // Room for one unit is enough: the field asks for 1 and adds the catalogue yield.
        GameData.Upgrade!.mmmItems(ObjectMouseDown.Silo).mMaxStore = 1;
        var field = NewField(0);
        field.Planting(wheat);
        QuillSystem.mTimeSystem += wheat.mTimeProduct() + 1;
        field.mmmUIUpdate();
        // Drops the events of planting and growing, so that the indexes into Raised below count
        // from the harvest.
        Raised.Clear();

        // Stands in for a tap without raising its event. A token is ignored while no field has
        // been tapped.
        Util.objClick = field.GameObject;
        field.OnTokenEnter(Token(null));

        Assert.Equal(2, Stock(GameItemType.Wheat));
        Assert.Equal(wheat.exp, Stock(GameItemType.Exp));
        Assert.Null(field.data);
        Assert.False(field.isHarvest);
        Assert.True(field.isSeedNull());
        Assert.Equal(("", 0d), (Timer(field).mNameProduct, Timer(field).mTimeEnd));
        Assert.Null(field.plant!.Sprite);
        // This flag is static and outlives the field; the base class resets it before and after
        // each test.
        Assert.True(ObjFollow.isTrigger);
        Assert.Equal(new[] { EventID.OnFxPutIn, EventID.OnUpdateAchie, EventID.OnZoomCamera }, RaisedIds);
        Assert.Equal(TypePut.Collect, Assert.IsType<MessageFx>(Raised[0].Message).typePut);
        Assert.Equal(0, Raised[1].Message);
    }

    [Fact]
    public void A_full_silo_refuses_the_harvest_and_the_crop_stays_ripe()
    {
        Player();
        var wheat = Product("Wheat");
        // Five corn fill a silo of five although no wheat is held: the room is shared by all
        // crops.
        GameData.Upgrade!.mmmItems(ObjectMouseDown.Silo).mMaxStore = 5;
        SetStock(GameItemType.Corn, 5);
        var field = NewField(0);
        field.Planting(wheat);
        QuillSystem.mTimeSystem += wheat.mTimeProduct() + 1;
        field.mmmUIUpdate();
        Raised.Clear();

        // Harvest is called without tap or token, so the refusal is tested apart from the contact
        // rules.
        field.isHarvest = true;
        field.Harvest();

        Assert.Equal("toastTwif", Toast.mText);
        Assert.Equal(new[] { EventID.OnShowPopupUpgrade }, RaisedIds);
        Assert.Equal(0, Stock(GameItemType.Wheat));
        Assert.Equal(0, Stock(GameItemType.Exp));
        Assert.True(field.isHarvest);
        Assert.Same(wheat, field.data);
        Assert.Equal("Wheat", GameData.Map!.mmmItem(0)!.mIDSeedNote);

        // One free place suffices: 5 held + 1 asked = 6 passes, then the full yield of 2 goes in
        // and the silo holds 7.
        GameData.Upgrade.mmmItems(ObjectMouseDown.Silo).mMaxStore = 6;
        field.Harvest();
        Assert.Equal(2, Stock(GameItemType.Wheat));
    }

    [Fact]
    public void Sweeping_the_sickle_after_tapping_one_field_harvests_every_ripe_field_it_crosses()
    {
        Player();
        var wheat = Product("Wheat");
        var fields = new[] { NewField(0), NewField(1), NewField(2) };
        foreach (var f in fields) f.Planting(wheat);
        QuillSystem.mTimeSystem += wheat.mTimeProduct() + 1;
        foreach (var f in fields) f.mmmUIUpdate();
        var sickle = Token(null);

        // Before any tap the token is not for these fields.
        fields[1].OnTokenEnter(sickle);
        Assert.True(fields[1].isHarvest);

        // Only field 0 is tapped, and the loop below starts with it: its contact turns
        // ObjFollow.isTrigger on before the token reaches the untapped neighbours.
        fields[0].mmmActionTouch();
        foreach (var f in fields) f.OnTokenEnter(sickle);

        Assert.All(fields, f => Assert.True(f.isSeedNull()));
        Assert.Equal(3 * wheat.cropYields, Stock(GameItemType.Wheat));
    }

    [Fact]
    public void A_tap_announces_the_field_to_the_suggestions_panel()
    {
        Player();
        var wheat = Product("Wheat");
        var field = NewField(3);
        field.Planting(wheat);
        QuillSystem.mTimeSystem += 7;
        Raised.Clear();

        field.mmmActionTouch();

        var msg = Assert.IsType<MessageObject>(Assert.Single(Raised).Message);
        // The message names the field by its id as text and carries the seconds left, here the
        // full growth time less the 7 that passed.
        Assert.Equal(("3", ObjectMouseDown.Crops, false, wheat.mTimeProduct() - 7), (msg.name, msg.type, msg.isHarvest, msg.timeCount));
        Assert.Same(wheat, msg.data);
        Assert.Equal(field.Transform.Position + new System.Numerics.Vector3(0, 1.5f, 0), msg.pos);
        Assert.Same(field.GameObject, Util.objClick);
    }

    [Fact]
    public void A_field_that_is_not_placed_ignores_taps()
    {
        Player();
        var field = NewField(0);
        var building = field.GameObject.AddComponent<Building>();
        building.placed = false;
        // With placed false the tap must neither raise an event nor set Util.objClick, so no token
        // could start from this field either.
        field.building = building;

        field.mmmActionTouch();

        Assert.Empty(Raised);
        Assert.Null(Util.objClick);
    }

    [Fact]
    public void A_speed_up_of_its_own_key_ripens_the_crop_now()
    {
        Player();
        var field = NewField(2);
        field.Planting(Product("Wheat"));
        Raised.Clear();

        // Speed-ups are broadcast, and a field compares keyId with its own id as text. Key "1"
        // must leave field 2 alone.
        QuillSystem.mmmEventCall((int)EventID.OnSpeedUp, new MessagerCountDown { keyId = "1" });
        Assert.Empty(Raised);
        QuillSystem.mmmEventCall((int)EventID.OnSpeedUp, new MessagerCountDown { keyId = "2" });
        // The clock has not moved, so ripeness here comes from the speed-up; the update makes it
        // visible.
        field.mmmUIUpdate();

        Assert.Equal(EventID.OnFxPutDiamond, Raised[0].Id);
        Assert.True(field.isHarvest);
    }

    [Fact]
    public void A_bought_field_on_a_reused_record_starts_empty()
    {
        Player();
        var old = NewField(0);
        old.Planting(Product("Wheat"));
        Component.Destroy(old.GameObject);
        // Steps a frame so that the old field is gone before another one binds to the same id.
        Host.Frames(1);

        var field = MakeSavedFieldThenBuy(0);

        Assert.True(field.isSeedNull());
        Assert.Null(field.data);
        Assert.Equal(0, Timer(field).mTimeEnd);
    }

    /// <summary>
    /// Binds to the existing record first and then buys under the same id. Unlike NewField it adds
    /// no new record, so the old seed note and timer are still there and SetNewID itself has to
    /// clear them.
    /// </summary>
    private LandController MakeSavedFieldThenBuy(int id)
    {
        var field = SavedField(id);
        field.SetNewID(id);
        return field;
    }
}
