namespace Tumbli.MetaGame.RewardsMenu;

/// <summary>A tap on an open book's card (an audio book or a sticker book): open the book.</summary>
public delegate void RunAudioBookDelegate(string bookId);
