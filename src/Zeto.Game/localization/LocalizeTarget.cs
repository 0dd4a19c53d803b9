namespace VellEditor_Zeto;

/// <summary>Language slot: the index into a level's hint and answer lists.</summary>
public enum LocalizeTarget
{
    日本 = 0,
    米国 = 1,
    中国 = 2,
    台湾 = 3,
    韓国 = 4,
}
