using Vesk.ContentBuild;

return ReferenceBuild.Run(args, Console.Out, Console.Error);
