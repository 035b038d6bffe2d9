namespace Brawlkin.Collection;

/// <summary>The new-skin dialog's forms; the skin board opens it in Two.</summary>
public enum SkinDialogStyle
{
    One = 0,
    Two = 1,
}
