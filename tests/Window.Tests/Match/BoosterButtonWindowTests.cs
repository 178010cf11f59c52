using System.Globalization;
using Sinkhole.Content;
using Sinkhole.Engine;

namespace Sinkhole.Window.Tests;

/// <summary>
/// Booster buttons in a Farm match, pressed with the pointer: with two Speed and one Freeze in stock, a pressed
/// Speed shows its bright loader with the seconds left over it, and once its work and reload are over it is clear
/// again; Freeze, pressed with its only piece, stays covered.
/// </summary>
public sealed class BoosterButtonWindowTests
{
    private const float ShotEvery = 0.5f;
    private const float LastShot = 45f;

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    private static readonly (Boosters, int)[] Stock = [(Boosters.Speed, 2), (Boosters.Freeze, 1)];

    [PlayedWindowFact]
    public void A_pressed_booster_shows_its_loader_and_seconds_then_clears_and_its_last_piece_stays_covered()
    {
        using var folder = new TempFolder();
        var data = folder.File("data");
        BoosterProbe.WriteSettings(data, Stock);
        var buttons = BoosterProbe.Buttons(Stock);
        var (speed, freeze) = (buttons[0], buttons[1]);
        var args = new List<string> { "--data", data, "--scene", FarmScene.Name, "--seed", "3", "--seconds", (LastShot + 2f).ToString("0") };
        var shots = new List<string>();
        for (var at = 1f; at <= LastShot; at += ShotEvery)
        {
            shots.Add(folder.File($"at{at:00.0}.png"));
            args.AddRange(["--screenshot", shots[^1], "--at", at.ToString("0.0", CultureInfo.InvariantCulture)]);
        }

        using var app = RunningApp.StartInWindow(args);
        // The countdown holds the match for five seconds of the run's clock.
        Assert.True(app.WaitFor(() => File.Exists(shots[13]), Patience), $"the Farm match never came up: {app}");
        var window = XDoTool.FindWindow("Sinkhole", TimeSpan.FromSeconds(10)) ?? throw new InvalidOperationException($"no window: {app}");
        var idle = app.ShotAfter(shots, TimeSpan.Zero, Patience);
        Assert.True(Pixels.Share(idle, Face(Boosters.Speed), Inner(speed)) > 0.5f, "no Speed button before the press");

        XDoTool.Click(window, speed.center);
        var pressed = DateTime.UtcNow;
        XDoTool.Click(window, freeze.center);
        var working = app.ShotAfter(shots, TimeSpan.FromSeconds(1.5), Patience);
        var cover = Pixels.Rgb(Color.Lerp(BoosterButtonTemplates.LitColour(Boosters.Speed), Color.white, BoosterButtonTemplates.WorkingCover.a));
        Assert.True(Pixels.Share(working, p => Pixels.Near(p, cover, 30), Inner(speed)) > 0.35f, "no bright loader over the pressed Speed button");
        var ink = Pixels.Rgb(BoosterButtonTemplates.SecondsColour);
        Assert.True(Pixels.Count(working, p => Pixels.Near(p, ink, 40), (int)speed.xMin, (int)speed.yMin, (int)speed.width, (int)speed.height) > 60,
            "no seconds on the Speed button's loader");

        // Ten seconds of work and fifteen of reload.
        var speedAsset = BoosterTimes(Boosters.Speed);
        var clear = app.ShotAfter(shots, pressed.AddSeconds(speedAsset + 1.5) - DateTime.UtcNow, Patience);
        Assert.True(Pixels.Share(clear, Face(Boosters.Speed), Inner(speed)) > 0.5f, "the Speed button is still covered after its reload");
        var spent = Pixels.Rgb(Color.Lerp(BoosterButtonTemplates.LitColour(Boosters.Freeze), Color.black, BoosterButtonTemplates.IdleCover.a));
        Assert.True(Pixels.Share(clear, p => Pixels.Near(p, spent, 30), Inner(freeze)) > 0.5f, "the spent Freeze button is not covered");
        Assert.True(Pixels.Share(clear, Face(Boosters.Freeze), Inner(freeze)) < 0.1f, "the spent Freeze button looks usable");
    }

    /// <summary>The work and reload seconds of a booster, as its asset holds them.</summary>
    private static double BoosterTimes(Boosters booster)
    {
        using var folder = new TempFolder();
        using var host = new HeadlessHost(60, dataFolder: folder.File("data"));
        ApplicationController.Reset();
        ContentRegistry.RegisterAll();
        var asset = Extentions.GetBoosterContainer(booster)!;
        return asset.workTime + asset.reloadTime;
    }

    /// <summary>The booster's idle face: its colour at the edge, lighter inside the rim.</summary>
    private static Func<(byte r, byte g, byte b), bool> Face(Boosters booster)
    {
        var (edge, lit) = (Pixels.Rgb(BoosterLook.Colour(booster)), Pixels.Rgb(BoosterButtonTemplates.LitColour(booster)));
        return p => Pixels.Near(p, edge, 30) || Pixels.Near(p, lit, 30);
    }

    /// <summary>The middle of a round button, clear of its count badge.</summary>
    private static Rect Inner(Rect r) => new(r.center.X - r.width / 4f, r.center.Y - r.height / 4f, r.width / 2f, r.height / 2f);
}
