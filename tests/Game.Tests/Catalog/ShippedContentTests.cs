using Farmstead.Game.State;

namespace Farmstead.Game.Tests.Catalog;

public sealed class ShippedContentTests
{
    [Fact]
    public void The_shipped_content_passes_the_validator()
    {
        var catalogs = ShippedContent.Load();
        var problems = new ContentValidator(catalogs).Validate();
        Assert.True(problems.Count == 0, "The content has problems:\n" + string.Join("\n", problems));
    }
}
