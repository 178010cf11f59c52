using Sinkhole.App;

if (!AppOptions.TryParse(args, out var options, out var error))
{
    Console.Error.WriteLine($"Sinkhole: {error}");
    Console.Error.WriteLine(AppOptions.Usage);
    return ExitCodes.BadOptions;
}
if (options.help)
{
    Console.WriteLine(AppOptions.Usage);
    return ExitCodes.Ok;
}

try
{
    return options.headless ? HeadlessRun.Run(options) : WindowRun.Run(options);
}
catch (Exception e) when (e is IOException or UnauthorizedAccessException)
{
    // The data folder (or a file in it) can't be used: say so rather than crash.
    Console.Error.WriteLine($"Sinkhole: the data folder can't be used: {e.Message}");
    return ExitCodes.Failed;
}
