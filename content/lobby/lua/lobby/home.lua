-- The lobby itself: the cards, the settings around them, and the dialog that tells of trouble.
local connection = require("lobby.connection")
local games = require("lobby.games")
local languages = require("lobby.languages")
local levels = require("lobby.levels")
local switches = require("lobby.switches")
local ui = require("lobby.ui")

local home = {}

local root
local cards = {}

local function labelCards()
    for game, card in pairs(cards) do
        ui.setText(card:Require("title"), game.title)
        ui.setText(card:Require("action"), game.levels and ui.text("LEVEL_COUNT", game.levels) or ui.text("PLAY"))
    end
end

local function bindCard(game, play)
    local place = root:Require("cards/" .. game.name)
    ui.show(place, true)
    cards[game] = place:Require("card")
    local twinkles = place:Require("card/twinkles"):Get(Engine.ParticleSystem)
    cards[game]:Get(Engine.UI.Button).Hovered = function() twinkles:Play() end
    ui.onClick(cards[game], function()
        if game.levels then
            levels.offer(game)
        else
            play(game, 1)
        end
    end)
end

-- Fixed texts are looked up when their labels are enabled.
local function translate()
    labelCards()
    ui.show(root, false)
    ui.show(root, true)
end

function home.bind(element, onPlay)
    local function play(game, level)
        ui.playSound("open")
        onPlay(game, level)
    end

    root = element
    for _, game in ipairs(games.available()) do
        bindCard(game, play)
    end
    labelCards()
    levels.bind(root:Require("levels"), play)
    languages.bind(root:Require("language"), root:Require("languages"), translate)
    switches.bind(root)
    ui.onClick(root:Require("trouble/panel/reconnect"), connection.reconnect)
end

function home.show()
    ui.show(root, true)
    ui.playMusic()
    print("lobby shown")
end

function home.hide()
    levels.close()
    ui.show(root, false)
    Tesk.Audio.Instance:StopMusic()
end

-- The only way on from here is a new launch.
function home.showTrouble(textKey)
    ui.setText(root:Require("trouble/panel/text"), ui.text(textKey))
    ui.show(root:Require("trouble"), true)
end

return home
