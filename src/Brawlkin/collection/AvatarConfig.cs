using Brawlkin.Core;

namespace Brawlkin.Collection;

/// <summary>
/// Heads and costumes, from "Configs/AvatarConfig": the position in the list is the look id, row 0 is the
/// random choice; rows with <see cref="Avatar.pos"/> 1 are heads, 2 costumes.
/// </summary>
public sealed class AvatarConfig
{
    public List<Avatar> avatars = new();

    private int avatarCount;
    private int dressCount;

    /// <summary>The look at that position; a position outside the table is logged and answered with row 0.</summary>
    public Avatar getAvatar(int index) => TableRows.At(avatars, index, nameof(AvatarConfig));

    public bool compare(int a, int b) => getAvatar(a).index > getAvatar(b).index;

    public bool compareQuality(int a, int b)
    {
        var va = getAvatar(a);
        var vb = getAvatar(b);
        return va.quality > vb.quality || va.quality == vb.quality && va.index > vb.index;
    }

    /// <summary>Number of heads; counted again on each call while it is 0.</summary>
    public int getAvatarCount()
    {
        if (avatarCount == 0) avatarCount = avatars.Count(a => a.pos == 1);
        return avatarCount;
    }

    /// <summary>Number of costumes; counted again on each call while it is 0.</summary>
    public int getDressCount()
    {
        if (dressCount == 0) dressCount = avatars.Count(a => a.pos == 2);
        return dressCount;
    }

    public sealed class Avatar
    {
        public int id;
        public string name = "";
        public string icon = "";
        public string pic = "";
        public int quality;
        public int gold;

        /// <summary>How the look is obtained: 1 silver box, 2 gold box, 3 rewarded video, 4 chapter reward.</summary>
        public int position;

        /// <summary>Display order.</summary>
        public int index;

        /// <summary>1 head, 2 dress.</summary>
        public int pos;
    }
}
