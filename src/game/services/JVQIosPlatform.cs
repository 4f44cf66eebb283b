namespace Pomelune.Services;

/// <summary>The other phone platform's event plugin, which sends nothing; nothing creates it.</summary>
public class JVQIosPlatform : JVQPlatformBase;
