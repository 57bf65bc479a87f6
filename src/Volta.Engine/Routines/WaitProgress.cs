namespace Volta.Engine.Routines;

/// <summary>How far one routine has come through the wait it yielded.</summary>
internal struct WaitProgress
{
    public long StartFrame;
    public double StartTime;
    public int Counted;
}
