namespace Network.Data;

/// <summary>Who may read a clubhouse's group: its members and everyone else.</summary>
public class ClubhouseACL
{
    public int member = 1;
    public int other = 1;
}
