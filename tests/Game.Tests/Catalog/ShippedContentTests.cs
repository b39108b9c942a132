/*
 * Runs the content validator over the shipped catalogues and both font faces, and lists the
 * problems found in the failure message.
 */
using Farmstead.Engine.Content;
using Farmstead.Game.State;
using Farmstead.Game.UI;

namespace Farmstead.Game.Tests.Catalog;

public sealed class ShippedContentTests
{
    [Fact]
    public void The_shipped_content_passes_the_validator()
    {
        var catalogs = ShippedContent.Load();
        var content = new ContentResources(ShippedContent.Root);
        var validator = new ContentValidator(catalogs)
        {
            Regular = UiFontFiles.Read(content, UiFontFiles.Regular),
            Bold = UiFontFiles.Read(content, UiFontFiles.Bold),
        };
        // The counts are compared first, since a font file that was not read would leave the
        // validator checking fewer files.
        Assert.Equal(UiFontFiles.Regular.Count, validator.Regular.Files.Count);
        Assert.Equal(UiFontFiles.Bold.Count, validator.Bold.Files.Count);

        var problems = validator.Validate();
        Assert.True(problems.Count == 0, "The content has problems:\n" + string.Join("\n", problems));
    }
}
