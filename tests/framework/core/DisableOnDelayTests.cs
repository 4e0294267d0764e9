/*
 * Checks that DisableOnDelay switches its object off 0.25 seconds after activation, and that
 * activating the object again starts a full new delay.
 */
namespace Orvo.Tests.Framework;

public sealed class DisableOnDelayTests
{
    [Fact]
    public void SwitchesOffAfterEachActivation()
    {
        using var game = TestGame.With(
            """
            - name: Spark
              components: [DisableOnDelay: { delay: 0.25 }]
            """
        );
        var spark = game.Find("Spark");

        Assert.Equal(0.25, game.RunUntil(() => !spark.IsActive), 0.02);
        spark.SetActive(true);
        Assert.Equal(0.25, game.RunUntil(() => !spark.IsActive), 0.02);
    }
}
