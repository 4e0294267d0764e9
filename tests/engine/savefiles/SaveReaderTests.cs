/*
 * Checks that SaveWriter and SaveReader both turn away NaN and the infinities, and that finite
 * numbers survive the way through both.
 */
namespace Orvo.Tests.Engine;

public sealed class SaveReaderTests
{
    [Theory]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NegativeInfinity)]
    public void ANumberThatIsNotFiniteIsNeitherWrittenNorRead(float number)
    {
        using var writer = new SaveWriter();

        Assert.Throws<InvalidDataException>(() => writer.Write(number));
        Assert.Throws<InvalidDataException>(() => writer.Write((double)number));
        // The writer refuses such a number, so its bytes are made directly to reach the reader's
        // own check.
        Assert.Throws<InvalidDataException>(() => new SaveReader(BitConverter.GetBytes(number)).ReadSingle());
        Assert.Throws<InvalidDataException>(() => new SaveReader(BitConverter.GetBytes((double)number)).ReadDouble());
    }

    [Fact]
    public void FiniteNumbersComeBackAsTheyWent()
    {
        using var writer = new SaveWriter();
        writer.Write(-2.5f);
        writer.Write(double.MaxValue);

        var reader = new SaveReader(writer.ToArray());

        // Reads follow the order of the writes, float before double, and the values must match
        // exactly, with no tolerance.
        Assert.Equal(-2.5f, reader.ReadSingle());
        Assert.Equal(double.MaxValue, reader.ReadDouble());
    }
}
