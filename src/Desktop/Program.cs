/*
 * Turns the command line into an exit code: help and the display check answer and return early,
 * otherwise the desktop host runs and its result is returned.
 */
using Playroom.App.Shell.Startup;
using Playroom.Platform.Backend;
using Playroom.Platform.Hosting;
using Playroom.Scenes;
using Playroom.Scenes.Boot;

namespace Playroom.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        HostOptions options;
        try
        {
            options = HostOptions.Parse(args);
        }
        catch (ArgumentException e)
        {
            // Argument errors go to the error stream with code 2, while requested help goes to
            // standard output with 0.
            Console.Error.WriteLine(e.Message);
            Console.Error.WriteLine(HostOptions.Usage);
            return 2;
        }
        if (options.Help)
        {
            Console.WriteLine(HostOptions.Usage);
            return 0;
        }
        // Help is tested first, so with both options set no check runs.
        if (options.CheckDisplay)
        {
            var problem = DisplayCheck.Problem();
            if (problem is not null) Console.Error.WriteLine(problem);
            return problem is null ? 0 : 3;
        }
        // Both run beside the window's opening.
        ServerWarmUp.Start();
        BootScene.PaintAhead();
        return new DesktopHost(options).Run(engine => SceneCatalog.Register(engine.SceneSystem));
    }
}
