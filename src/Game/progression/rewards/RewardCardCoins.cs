using System.Numerics;
using Sinkhole.Engine;

/// <summary>The coins a card flies towards the balance when it pays: as many as the square root of what it pays, rounded up.</summary>
public static class RewardCardCoins
{
    public static int FlightsFor(int coins)
    {
        var root = MathF.Sqrt(Math.Max(coins, 0));
        var flights = 0;
        while (root > flights) flights++;
        return flights;
    }

    public static void Fly(int coins, Vector3 from)
    {
        var template = ApplicationController.prefabs?.hoin;
        var canvas = ApplicationController.uiCanvas;
        if (template == null || canvas is not { IsAlive: true }) return;
        for (var i = 0; i < FlightsFor(coins); i++)
        {
            var coin = EngineObject.Instantiate(template, canvas.transform);
            var flight = coin.GetComponent<MoveHoinToHoins>();
            if (flight == null) continue;
            flight.parent = canvas.transform;
            flight.XpositionRange = from.X;
            flight.YpositionRange = from.Y;
        }
    }
}
