namespace Pomelune.Builder;

/// <summary>A verb of the builder's command line. Every implementation in this assembly is offered.</summary>
public interface ICommand
{
    string Name { get; }

    /// <summary>Its arguments and what it does, in one line.</summary>
    string Usage { get; }

    void Run(string[] args, Workspace workspace);
}
