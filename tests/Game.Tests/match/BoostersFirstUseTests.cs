using System.Collections;
using System.Reflection;
using System.Runtime.Loader;

namespace Sinkhole.Game.Tests.Match;

/// <summary>
/// The booster class's real first use, in a run of its own: the game's assemblies are loaded afresh into a separate
/// load context, so its static initialiser runs here, with broken content, exactly as it would at start-up.
/// </summary>
public sealed class BoostersFirstUseTests
{
    private sealed class FreshRun() : AssemblyLoadContext("fresh-run", isCollectible: true)
    {
        protected override Assembly? Load(AssemblyName name) =>
            name.Name!.StartsWith("Sinkhole.", StringComparison.Ordinal)
                ? LoadFromAssemblyPath(Path.Combine(AppContext.BaseDirectory, name.Name + ".dll"))
                : null;
    }

    [Fact]
    public void A_missing_drop_icon_at_the_first_use_leaves_the_class_working_for_the_whole_run()
    {
        var run = new FreshRun();
        try
        {
            var game = run.LoadFromAssemblyName(new AssemblyName("Sinkhole.Game"));
            var engine = run.LoadFromAssemblyName(new AssemblyName("Sinkhole.Engine"));
            Type Game(string name) => game.GetType(name, throwOnError: true)!;
            Type Engine(string name) => engine.GetType("Sinkhole.Engine." + name, throwOnError: true)!;
            var boosterType = Game("Boosters");
            var templateType = Engine("Template");

            // Content as a broken build might ship it: every booster asset, but one icon missing and a hole in the list.
            var register = Engine("Resources").GetMethod("Register", [typeof(string), typeof(object)])!;
            foreach (var name in Enum.GetNames(boosterType))
            {
                var asset = Activator.CreateInstance(Game("BoosterContainer"))!;
                asset.GetType().GetField("booster")!.SetValue(asset, Enum.Parse(boosterType, name));
                asset.GetType().GetField("randomWeight")!.SetValue(asset, 0.1f);
                register.Invoke(null, ["Boosters/" + name, asset]);
            }
            var prefabs = Activator.CreateInstance(Game("PrefabsContainer"))!;
            var icons = (IList)prefabs.GetType().GetField("boostersIco")!.GetValue(prefabs)!;
            icons.Add(null);
            foreach (var name in Enum.GetNames(boosterType).Where(n => n != "Magneto"))
                icons.Add(Activator.CreateInstance(templateType, name, null));
            Game("ApplicationController").GetField("prefabs")!.SetValue(null, prefabs);

            var controller = Game("BoostersController");
            object Booster(string name) => Enum.Parse(boosterType, name);
            object? Call(string method, params object[] args) =>
                controller.GetMethods().Single(m => m.Name == method && m.GetParameters().Length == args.Length).Invoke(null, args);

            // The first use of all: this runs the static initialiser.
            Assert.Equal(0, Call("GetBoostersCount", Booster("Magneto")));

            var table = (IDictionary)controller.GetField("weightBoosters")!.GetValue(null)!;
            Assert.Equal(6, table.Count);
            Call("AddBooster", Booster("Magneto"));
            Call("ChooseBooster", Booster("Magneto"));
            Call("ResetBoostersWeights");
            Assert.Equal(1, Call("GetBoostersCount", Booster("Magneto")));
            Assert.Single((IList)controller.GetField("chosenBoostersList")!.GetValue(null)!);
            Assert.Equal(6, ((IDictionary)controller.GetField("weightBoosters")!.GetValue(null)!).Count);
        }
        finally
        {
            run.Unload();
        }
    }
}
