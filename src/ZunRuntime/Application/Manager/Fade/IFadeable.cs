namespace ZunRuntime.Application.Manager.Fade;

/// <summary>Something that can fade the screen. Each operation answers the running fade, if it started one.</summary>
public interface IFadeable
{
    Routine? FadeIn();
    Routine? FadeOut();
}
