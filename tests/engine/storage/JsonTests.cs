/*
 * Checks the JSON text written for a small record and how incomplete, unknown or unfit input is
 * read. Shelf carries its public list through a private array, which the callbacks fill before
 * writing and unpack after reading, so the round trip depends on both being called.
 */
using System.Text.Json;

namespace Tesk.Tests.Storage;

public sealed class JsonTests
{
    [Fact]
    public void ARecordIsWrittenWholeAndInOrderAndReadsBack()
    {
        // The default Book has null strings and tags, which must be written as empty ones.
        var shelf = new Shelf { Books = { new Book { title = "é\"", pages = -3 }, default }, Day = DayOfWeek.Friday };
        const string expected = """
            {"Day":5,"Width":0.1,"_books":[{"title":"é\"","tags":[],"pages":-3},{"title":"","tags":[],"pages":0}]}
            """;
        Assert.Equal(expected, Json.Write(shelf));
        Assert.Equal(expected, Json.Write(Json.Read<Shelf>(Json.Write(shelf, pretty: true))!));
    }

    [Fact]
    public void MissingMembersAreEmptyAndUnknownOnesIgnored()
    {
        Shelf shelf = Json.Read<Shelf>("""{"colour":[1],"_books":[{"tags":null}]}""")!;
        Assert.Equal((0.1f, "", 0), (shelf.Width, shelf.Books[0].title, shelf.Books[0].tags.Length));
        Assert.Null(Json.Read<Shelf>(" "));
        Assert.Null(Json.Read<Shelf>("null"));
    }

    /// <summary>
    /// In turn: an array for an object, a text cut short, a number for a string, and a number
    /// beyond the range of int.
    /// </summary>
    [Theory]
    [InlineData("[]")]
    [InlineData("{\"title\":")]
    [InlineData("{\"title\":3}")]
    [InlineData("{\"pages\":3000000000}")]
    public void WhatDoesNotFitIsRefused(string text) => Assert.ThrowsAny<JsonException>(() => Json.Read<Book>(text));

    public struct Book
    {
        public string title;
        public string[] tags;
        public int pages;
    }

    private sealed class Shelf : IJsonCallbacks
    {
        public DayOfWeek Day;
        public float Width = 0.1f;

        [Transient]
        public List<Book> Books = [];

        [Authored]
        private Book[] _books = [];

        public void OnBeforeWrite() => _books = [.. Books];

        public void OnAfterRead() => Books = [.. _books];
    }
}
