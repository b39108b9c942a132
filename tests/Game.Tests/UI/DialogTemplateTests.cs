using System.Text.RegularExpressions;
using Farmstead.Game.Tests.Catalog;
using Farmstead.Game.UI;

namespace Farmstead.Game.Tests.UI;

public sealed partial class DialogTemplateTests
{
    // Every way the game asks for a dialog by its type: the manager's show, the hub's shortcuts and the
    // guarded opener that refuses during the tutorial.
    [GeneratedRegex(@"\b(?:mmmShow|Show|NoTutorial)\(\s*DialogType\.(\w+)")]
    private static partial Regex OpenedType();

    private static IEnumerable<(string File, DialogType Type)> OpenedInSource()
    {
        var source = Path.Combine(Directory.GetParent(ShippedContent.Root)!.FullName, "src", "Game");
        foreach (var file in Directory.EnumerateFiles(source, "*.cs", SearchOption.AllDirectories))
        {
            if (file.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}")) continue;
            foreach (Match m in OpenedType().Matches(File.ReadAllText(file)))
                yield return (Path.GetRelativePath(source, file), Enum.Parse<DialogType>(m.Groups[1].Value));
        }
    }

    [Fact]
    public void Every_dialog_the_game_opens_has_a_template()
    {
        var opened = OpenedInSource().ToList();
        var templates = DialogCatalog.Paths().Select(p => p.dialogType).ToHashSet();

        // The search must see the openers, or this test would pass on nothing.
        Assert.Contains(opened, o => o.Type == DialogType.UiShop);
        var missing = opened.Where(o => !templates.Contains(o.Type)).Select(o => $"{o.Type} (opened in {o.File})").Distinct().ToList();
        Assert.True(missing.Count == 0, "dialogs opened without a template, so their button leads nowhere: " + string.Join(", ", missing));
    }

    [Fact]
    public void No_type_has_two_templates()
    {
        var twice = DialogCatalog.Paths().GroupBy(p => p.dialogType).Where(g => g.Count() > 1).Select(g => g.Key.ToString()).ToList();
        Assert.Empty(twice);
    }
}
