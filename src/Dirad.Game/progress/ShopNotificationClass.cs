namespace Dirad.Game;

/// <summary>The count of upgrades the balance can buy, shown on the main menu's hangar button.</summary>
public static class ShopNotificationClass
{
    public static int numberNotification;
}
