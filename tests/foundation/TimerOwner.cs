using Timer = Pomelune.Foundation.Timer;

namespace Pomelune.Tests.Foundation;

/// <summary>Sets a timer of its own and one through a closure; a class at the top, as clearing by class expects.</summary>
internal sealed class TimerOwner(List<string> ran, string name)
{
    public void Start()
    {
        var label = $"{name} closure";
        Timer.SetTimeout(1, Run);
        Timer.SetTimeout(1, () => ran.Add(label));
    }

    private void Run() => ran.Add(name);
}
