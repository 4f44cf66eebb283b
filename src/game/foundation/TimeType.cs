namespace QO;

/// <summary>The unit in which <see cref="TIO_TimeManager"/> gives an elapsed time.</summary>
public enum TimeType
{
    Hour = 0,
    Minute = 1,
    Second = 2,
}
