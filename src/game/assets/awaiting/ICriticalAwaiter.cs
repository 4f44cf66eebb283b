using System.Runtime.CompilerServices;

namespace ResourceFramework;

/// <summary>An awaiter that can also resume without carrying the execution context.</summary>
public interface ICriticalAwaiter : IAwaiter, ICriticalNotifyCompletion;

/// <inheritdoc cref="ICriticalAwaiter"/>
public interface ICriticalAwaiter<out TResult> : IAwaiter<TResult>, ICriticalNotifyCompletion;
