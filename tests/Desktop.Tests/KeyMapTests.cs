/*
 * Checks KeyMap.Pairs, the table that ties engine key codes to raylib keys. One test reads the
 * whole table for gaps and duplicates, the other looks up single pairs.
 */
using Farmstead.Engine.Input;
using Farmstead.Engine.Raylib;

namespace Farmstead.Desktop.Tests;

public sealed class KeyMapTests
{
    [Fact]
    public void Every_engine_key_is_read_from_exactly_one_main_raylib_key()
    {
        var mapped = KeyMap.Pairs.Select(p => p.Key).ToList();
        var expected = Enum.GetValues<KeyCode>().Where(k => k != KeyCode.None);

        // Sorting both sides makes table order irrelevant, while a missing or repeated engine key
        // still fails. KeyCode.None is left out because it stands for no key.
        Assert.Equal(expected.Order(), mapped.Order());
        Assert.Equal(KeyMap.Pairs.Length, KeyMap.Pairs.Select(p => p.Raylib).Distinct().Count());
    }

    [Theory]
    [InlineData(KeyCode.A, Raylib_cs.KeyboardKey.A)]
    [InlineData(KeyCode.Z, Raylib_cs.KeyboardKey.Z)]
    [InlineData(KeyCode.Alpha0, Raylib_cs.KeyboardKey.Zero)]
    [InlineData(KeyCode.Alpha9, Raylib_cs.KeyboardKey.Nine)]
    [InlineData(KeyCode.F12, Raylib_cs.KeyboardKey.F12)]
    [InlineData(KeyCode.Escape, Raylib_cs.KeyboardKey.Escape)]
    [InlineData(KeyCode.Plus, Raylib_cs.KeyboardKey.Equal)]
    public void Ranges_line_up_at_both_ends(KeyCode key, Raylib_cs.KeyboardKey raylib) =>
        Assert.Contains((key, raylib), KeyMap.Pairs);
}
