/*
 * Checks that a review request ends on real time, with its error and result following the static
 * availability flag, and that a launch made with a finished request's result ends without error
 * one frame later.
 */
using Sinkhole.Engine;

namespace Sinkhole.Engine.Tests;

public sealed class ReviewClientTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(true, ReviewErrorCode.NoError)]
    [InlineData(false, ReviewErrorCode.NotAvailable)]
    public void ARequestEndsHalfARealSecondLaterAsAvailabilitySays(bool available, ReviewErrorCode error)
    {
        ReviewClient.available = available;
        // With game time stopped only the real clock can finish the request, which is still open
        // at 0.4 s and done by 0.6 s.
        Time.timeScale = 0f;

        var request = new ReviewClient().RequestReviewFlow();
        host.Seconds(0.4f);
        Assert.False(request.isDone);
        host.Seconds(0.2f);

        Assert.True(request.isDone);
        Assert.Equal(error, request.error);
        Assert.Equal(available, request.result != null);
    }

    [Fact]
    public void ALaunchEndsWithoutError()
    {
        var client = new ReviewClient();
        var request = client.RequestReviewFlow();
        host.Seconds(0.6f);

        var launch = client.LaunchReviewFlow(request.result!);
        host.Frame();

        Assert.Equal((true, ReviewErrorCode.NoError), (launch.isDone, launch.error));
    }
}
