using Farmstead.Engine.Drawing;

namespace Farmstead.Engine.Tests.Drawing;

public sealed class FontFileTests
{
    [Theory]
    [InlineData(new byte[] { 0x00, 0x01, 0x00, 0x00, 0x00, 0x05 })] // a TrueType header cut short
    [InlineData(new byte[] { 0x89, 0x50, 0x4E, 0x47, 0, 0, 0, 0, 0, 0, 0, 0 })] // a PNG
    [InlineData(new byte[] { 0x00, 0x01, 0x00, 0x00, 0x00, 0x00, 0, 0, 0, 0, 0, 0 })] // no tables at all
    public void A_file_that_is_not_a_whole_font_is_refused_as_bad_data(byte[] data) =>
        Assert.Throws<InvalidDataException>(() => FontFile.Read(data, "bad"));
}
