/*
 * Checks small helpers and the single-instance rule of GlobalSaveManager: the angle and centroid
 * cases call plain functions, and the last test needs a running scene.
 */
namespace Orvo.Tests.Framework;

public sealed class UtilityTests
{
    /// <summary>
    /// A turn is signed and crosses zero when that is shorter, so 350 to 10 is 20 and not -340.
    /// Exactly half a turn has no shorter side and reports 0, as equal angles do.
    /// </summary>
    [Theory]
    [InlineData(350, 10, 20, false)]
    [InlineData(10, 350, -20, true)]
    [InlineData(0, 180, 0, false)]
    [InlineData(30, 30, 0, false)]
    public void AnglesAreComparedTheShortWayRound(float from, float to, float turn, bool isNegative) =>
        Assert.Equal((isNegative, turn), (Tools.CompareAngle(from, to, out var delta), delta));

    /// <summary>
    /// The result lies above -180 and up to 180 inclusive, which is why -180 becomes 180; -370
    /// gains one full turn to give -10.
    /// </summary>
    [Theory]
    [InlineData(540, 180)]
    [InlineData(-180, 180)]
    [InlineData(-370, -10)]
    public void AnglesAreNormalized(float angle, float expected) => Assert.Equal(expected, angle.NormalizeAngle180());

    [Fact]
    public void TheCentroidIsThatOfTheAreaNotOfThePoints() =>
        Assert.Equal(new Vector2(1, 1), Tools.GetCentroid([new(0, 0), new(1, 0), new(2, 0), new(2, 2), new(0, 2)]));

    [Fact]
    public void TwoManagersAreBothLostAndTheNextOneIsFoundAndRenamed()
    {
        using var game = TestGame.With(
            """
            - { name: First, components: [GlobalSaveManager] }
            - { name: Second, components: [GlobalSaveManager] }
            - { name: Spare, active: false, components: [GlobalSaveManager] }
            """
        );

        Assert.Null(GlobalSaveManager.Instance);
        game.Step();
        Assert.Null(GlobalSaveManager.Instance);
        Assert.Equal(1, game.Log.ExpectError("You have more than one GlobalSaveManager"));

        game.Find("Spare").SetActive(true);
        Assert.Equal("GlobalSaveManager", GlobalSaveManager.Instance?.SceneObject.Name);
    }
}
