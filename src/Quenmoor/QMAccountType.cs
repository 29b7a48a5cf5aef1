namespace quenmoor;

public enum QMAccountType
{
    QmAccountTypeUnknown = -1,

    /// <summary>A new guest account.</summary>
    QmAccountTypeExpress = 0,
    QmAccountTypeEmail = 1,
    QmAccountTypeSocial = 2,
    QmAccountTypeMobile = 3,
    QmAccountTypePlatform = 4,

    /// <summary>The account already cached on the device.</summary>
    QmAccountTypeCache = 11,
    QmAccountTypeOther = 21,
}
