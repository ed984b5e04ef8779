-- The script half of the binding layer. Managed functions never raise: they return a success flag, which is checked here.
local rawResolve, release, rawLoad, rawPrint = ...

local error, pairs, rawget, select, setmetatable, tostring, type =
    error, pairs, rawget, select, setmetatable, tostring, type
local create, resume, status = coroutine.create, coroutine.resume, coroutine.status
local traceback = debug.traceback

-- Always tail-called, so level 2 is the script that made the call.
local function checked(ok, ...)
    if ok then
        return ...
    end
    error((...), 2)
end

local function wrap(native)
    return function(...)
        return checked(native(...))
    end
end

local resolve, loadModule, printLine = wrap(rawResolve), wrap(rawLoad), wrap(rawPrint)
local support = { collect = collectgarbage }

function support.createFunction(native, hidden)
    return hidden == nil and wrap(native) or function()
        return checked(native(hidden))
    end
end

---------------------------------------------------------------------------------------------------------------------------
-- Standard libraries

-- Plain Lua 5.1 and no more. Without newproxy a script has no finalizer of its own, whose error could strike anywhere.
for name in pairs(package.preload) do
    package.preload[name] = nil
end
for _, name in pairs({ "jit", "jit.opt", "bit" }) do
    _G[name], package.loaded[name] = nil, nil
end
newproxy, package.loadlib = nil, nil

package.loaders = {
    package.loaders[1],
    function(module)
        local chunk, path = loadModule(module)
        return chunk or ("\n\tno file '" .. path .. "'")
    end,
}

function loadfile(module)
    local ok, chunk = rawLoad(module)
    if ok and chunk then
        return chunk
    end
    return nil, chunk or ("Can't find " .. module)
end

function dofile(module)
    local chunk, problem = loadfile(module)
    return (chunk or error(problem, 2))()
end

function print(...)
    local texts = {}
    for i = 1, select("#", ...) do
        texts[i] = tostring((select(i, ...)))
    end
    printLine(table.concat(texts, "\t"))
end

---------------------------------------------------------------------------------------------------------------------------
-- Classes

local OPERATORS = {
    __add = "op_Addition",
    __sub = "op_Subtraction",
    __mul = "op_Multiply",
    __div = "op_Division",
    __unm = "op_UnaryNegation",
    __len = "op_Length",
    __tostring = "ToString",
}

function support.defineClass(className, isValue)
    local class, instances = {}, { __gc = release, __metatable = false }
    local functions, getters, setters, resolved = {}, {}, {}, {}

    local function bind(key)
        if not resolved[key] and type(key) == "string" then
            local native, getter, setter = resolve(class, key)
            resolved[key], functions[key], getters[key], setters[key] = true, native and wrap(native), getter, setter
        end
        return functions[key]
    end

    local function demand(key, what)
        return bind(key) or error(className .. " has no " .. what, 3)
    end

    local function read(self, key)
        local found = functions[key] or bind(key)
        if found then
            return found
        elseif getters[key] then
            return checked(getters[key](self))
        elseif type(key) == "number" then
            return demand("op_GetElement", "elements")(self, key)
        end
        error(className .. " has no readable member " .. tostring(key), 2)
    end

    local function write(self, key, value)
        bind(key)
        if setters[key] then
            return checked(setters[key](self, value))
        elseif type(key) == "number" then
            return demand("op_SetElement", "elements")(self, key, value)
        end
        local problem = (getters[key] or functions[key]) and " is read-only" or " does not exist"
        error(className .. "." .. tostring(key) .. problem, 2)
    end

    instances.__index, instances.__newindex = read, write
    for event, name in pairs(OPERATORS) do
        local unary = event == "__unm" or event == "__len" or event == "__tostring"
        instances[event] = function(left, right)
            local operator = demand(name, "operator " .. event)
            if unary then
                return operator(left)
            end
            return operator(left, right)
        end
    end
    if isValue then
        instances.__eq = function(left, right)
            return bind("Equals")(left, right)
        end
    end

    class.__instances = instances
    return setmetatable(class, {
        __index = read,
        __newindex = write,
        __call = function(_, ...)
            return demand(".ctor", "constructor")(...)
        end,
    })
end

function support.defineEnum(names, values)
    local enum = {}
    for i = 1, #names do
        enum[names[i]] = values[i]
    end
    return enum
end

-- A class may be the home of further classes, so only raw accesses will do.
function support.publish(dottedName, value)
    local home, last = _G, nil
    for name in dottedName:gmatch("[^.]+") do
        if last then
            rawset(home, last, rawget(home, last) or {})
            home = rawget(home, last)
        end
        last = name
    end
    rawset(home, last, value)
end

---------------------------------------------------------------------------------------------------------------------------
-- Coroutines

function support.defineUtilities(rawStart)
    local start = wrap(rawStart)

    Script = {}

    -- Runs body(...) to its first wait now, and gives the routine that carries it on. It waits by yielding an awaitable.
    function Script.Start(body, ...)
        local arguments, count = { ... }, select("#", ...)
        local thread = create(function()
            body(unpack(arguments, 1, count))
        end)
        return start(function()
            local ok, awaited = resume(thread)
            if not ok then
                error(traceback(thread, tostring(awaited)), 0)
            end
            return status(thread) ~= "dead" and (awaited or nil)
        end)
    end

    -- Waits for a load, a tween, a routine or an Engine.Wait (nil: for the next frame) and hands it back.
    function Script.Await(awaitable)
        coroutine.yield(awaitable)
        return awaitable
    end
end

local function describeError(problem)
    return traceback(tostring(problem), 2)
end

local function index(container, key)
    return container[key]
end

return support, describeError, index, setmetatable({}, { __mode = "v" })
