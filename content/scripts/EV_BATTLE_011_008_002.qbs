# The veins: two lashes burst out of the floor about a pair of husks; when the last of them falls a hound comes up
# out of the dark behind them, and the walls stay shut until it falls too.
set_enable_field_lock_collision 0 0 on on
set_enable_field_lock_collision 1 1 on on
indicator ENEMYCONTACT 0 0
set_chara_active 40 on
set_chara_active 41 on
wait 1s
set_chara_active 42 on
set_chara_active 43 on
set_chara_control on
chara_num_wait 0
set_chara_active 44 on
chara_num_wait 0
indicator COMBATEVAL 0 0
set_enable_field_lock_collision 0 0 off off
set_enable_field_lock_collision 1 1 off off
set_flag F0398 on
