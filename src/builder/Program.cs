/*
 * Runs the command named by the first argument. The exit code is 0 on success, with no arguments
 * or for --help, 2 for an unknown command and 1 for a content fault.
 */
using Pomelune.Builder;
using Pomelune.Builder.Pipeline;
using Pomelune.Engine;

TypeCatalog.Add([.. GameAssemblies.All]);
var commands = Discover.All<ICommand>().OrderBy(command => command.Name).ToList();
if (commands.Find(command => command.Name == args.FirstOrDefault()) is not { } chosen)
{
    Console.WriteLine("Commands:");
    commands.ForEach(command => Console.WriteLine($"  {command.Name} {command.Usage}"));
    return args is [] or ["--help"] ? 0 : 2;
}

try
{
    chosen.Run(args[1..], Workspace.OfThisBuild());
    return 0;
}
catch (Exception failure) when (failure is ContentException or AggregateException { InnerException: ContentException })
{
    // An aggregate prints each distinct message once; a lone ContentException becomes a list of
    // one.
    foreach (var fault in (failure as AggregateException)?.InnerExceptions.DistinctBy(inner => inner.Message) ?? [failure])
    {
        // The form in which MSBuild and editors recognise an error.
        Console.Error.WriteLine($"content : error PM0001: {fault.Message}");
    }

    return 1;
}
