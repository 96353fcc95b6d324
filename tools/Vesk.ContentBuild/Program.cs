/*
 * Picks the build step by the first argument, with the reference build as the default, and returns
 * its exit code.
 */
using Vesk.ContentBuild;

return args.Length > 0 && args[0] == AtlasBuild.Command
    ? AtlasBuild.Run(args, Console.Out, Console.Error)
    : args.Length > 0 && args[0] == DesignExport.Command
        ? DesignExport.Run(args, Console.Out, Console.Error)
        : ReferenceBuild.Run(args, Console.Out, Console.Error);
