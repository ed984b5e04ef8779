-- The grid from which a level is picked.
local ui = require("lobby.ui")

local levels = {}

local dialog, play, offered
local buttons = {}

function levels.close()
    ui.show(dialog, false)
end

function levels.bind(element, onPlay)
    dialog, play = element, onPlay
    ui.onClick(dialog:Require("panel/close"), levels.close)
end

function levels.offer(game)
    offered = game
    for level = #buttons + 1, game.levels do
        buttons[level] = ui.addChoice(dialog:Require("panel/grid"), tostring(level), function()
            play(offered, level)
        end)
    end
    for level, button in ipairs(buttons) do
        ui.show(button, level <= game.levels)
    end

    ui.setText(dialog:Require("panel/title"), game.title)
    ui.show(dialog, true)
end

return levels
